using System.Collections.Frozen;
using System.Collections.Immutable;
using Brunora.Game.Assets.Sounds.Music;
using Brunora.Game.Assets.Sounds.Recipes;
using N = Brunora.Game.Assets.Sounds.SoundNames;

namespace Brunora.Game.Assets.Sounds;

/// <summary>Every recipe of the bank, in one table.</summary>
internal static class SoundRecipes
{
    // Loops play for a long time under other sounds; about -5 dBFS and -4 dBFS keep them in the background.
    private const float Bed = 0.56f;
    private const float Tune = 0.63f;

    public static ImmutableArray<SoundRecipe> All { get; } =
    [
        // First, because it is by far the longest render: the bank renders in parallel, in this order.
        new(N.BreakfastMusic, BreakfastTune.Render, Loop: true, Peak: Tune),

        new(N.ButtonClick, UiRecipes.ButtonClick),
        new(N.ItemPickUp, HandlingRecipes.ItemPickUp),
        new(N.ItemDrop, HandlingRecipes.ItemDrop),
        new(N.SlideIn, UiRecipes.SlideIn),
        new(N.SlideOut, UiRecipes.SlideOut),
        new(N.Undo, UiRecipes.Undo),
        new(N.EyeBlink, CelebrationRecipes.EyeBlink),
        new(N.LogoBounce, CelebrationRecipes.LogoBounce),
        new(N.CameraShutter, UiRecipes.CameraShutter),
        new(N.Applause, CelebrationRecipes.Applause),
        new(N.SuccessSparkle, CelebrationRecipes.SuccessSparkle),

        new(N.MilkPour, PourRecipes.MilkPour),
        new(N.JuicePour, PourRecipes.JuicePour),
        new(N.BatterPour, PourRecipes.BatterPour),
        new(N.CerealPour, PourRecipes.CerealPour),
        new(N.OilGlug, PourRecipes.OilGlug),
        new(N.SaltShake, PourRecipes.SaltShake),

        new(N.StoveSwitch, StoveRecipes.StoveSwitch),
        new(N.StoveHum, StoveRecipes.StoveHum, Loop: true, Peak: Bed),
        new(N.Sizzle, StoveRecipes.Sizzle, Loop: true, Peak: Bed),
        new(N.EggCrack, StoveRecipes.EggCrack),
        new(N.ToasterLever, StoveRecipes.ToasterLever),
        new(N.ToasterRunning, StoveRecipes.ToasterRunning, Loop: true, Peak: Bed),
        new(N.Ding, StoveRecipes.Ding),
        new(N.OvenDoor, OvenRecipes.OvenDoor),
        new(N.TraySlide, OvenRecipes.TraySlide),

        new(N.PlatePlace, HandlingRecipes.PlatePlace),
        new(N.Tongs, HandlingRecipes.Tongs),
        new(N.SpatulaScrape, HandlingRecipes.SpatulaScrape),
        new(N.MoldClick, HandlingRecipes.MoldClick),
        new(N.MoldLand, HandlingRecipes.MoldLand),
        new(N.KnifeCut, HandlingRecipes.KnifeCut),
        new(N.IceClink, HandlingRecipes.IceClink),

        new(N.VegetablePlop, FoodRecipes.VegetablePlop),
        new(N.FruitSqueeze, FoodRecipes.FruitSqueeze),
        new(N.BiteCrunch, FoodRecipes.BiteCrunch),
        new(N.Stirring, FoodRecipes.Stirring, Loop: true, Peak: Bed),
    ];

    public static FrozenDictionary<string, SoundRecipe> ByPath { get; } = All.ToFrozenDictionary(r => r.Path, StringComparer.Ordinal);
}
