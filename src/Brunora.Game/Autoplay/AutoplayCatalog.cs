namespace Brunora.Game.Autoplay;

/// <summary>Every dish's play script; a dish whose first scene is not in the game is left out at start.</summary>
internal static class AutoplayCatalog
{
    public static IEnumerable<AutoplayScript> Scripts() => [new CerealAutoplay(), new MilkAutoplay(), new JuiceAutoplay(), new PancakesAutoplay(), new EggsAutoplay(), new OmeletteAutoplay(), new BreakfastScript()];
}
