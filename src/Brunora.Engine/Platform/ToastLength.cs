namespace Brunora.Engine.Platform;

/// <summary>How long a toast stays up: about 2 s (short) or 3.5 s (long).</summary>
public enum ToastLength
{
    Short,
    Long,
}
