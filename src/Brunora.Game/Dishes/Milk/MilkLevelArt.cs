using Brunora.Engine.Graphics;

namespace Brunora.Game.Dishes.Milk;

/// <summary>One milk a bottle can hold: its level picture inside the bottle, its falling stream and the colour of its drops.</summary>
internal sealed record MilkLevelArt(string Name, string Level, string Stream, Color Drops);
