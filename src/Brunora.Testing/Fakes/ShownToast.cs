using Brunora.Engine.Platform;

namespace Brunora.Testing.Fakes;

/// <summary>A toast as the fake platform saw it; <see cref="Time"/> is the test clock when it was asked for.</summary>
public readonly record struct ShownToast(string Text, ToastLength Length, double Time);
