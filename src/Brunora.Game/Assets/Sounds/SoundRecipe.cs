namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// How one clip is made: its resource path, the render, whether it is made to loop seamlessly, and its
/// role, which sets its loudness when it is rendered.
/// </summary>
internal sealed record SoundRecipe(string Path, SoundRender Render, bool Loop = false, SoundRole Role = SoundRole.Handling);
