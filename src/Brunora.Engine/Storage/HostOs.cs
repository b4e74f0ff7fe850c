namespace Brunora.Engine.Storage;

/// <summary>The desktop families whose data folders differ. Other Unix systems follow Linux.</summary>
internal enum HostOs
{
    Linux,
    MacOs,
    Windows,
}
