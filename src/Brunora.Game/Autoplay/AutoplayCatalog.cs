using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Juice;
using Brunora.Game.Dishes.Milk;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Dishes.Omelette;
using Brunora.Game.Dishes.Pancakes;

namespace Brunora.Game.Autoplay;

/// <summary>Every dish's play script; a dish whose first scene is not in the game is left out at start.</summary>
internal static class AutoplayCatalog
{
    public static IEnumerable<AutoplayScript> Scripts() => [new CerealAutoplay(), new MilkAutoplay(), new JuiceAutoplay(), new PancakesAutoplay(), new MuffinsAutoplay(), new EggsAutoplay(), new OmeletteAutoplay(), new BreakfastScript(), BreakfastScript.WithMuffins()];
}
