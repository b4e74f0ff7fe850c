using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>Clips the node's descendants to its rectangle while enabled.</summary>
public sealed class RectMask : Component;
