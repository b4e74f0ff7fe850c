/*
 * Ties each path in SoundNames to the method that renders it, its loop flag and its role.
 * SoundBank walks the array to render the whole bank and uses the dictionary to answer questions
 * about one path or to render a single clip. The render methods are only stored here as delegates;
 * they run when SoundRenderer calls them with a new Synth.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Brunora.Game.Assets.Sounds.Music;
using Brunora.Game.Assets.Sounds.Recipes;
using N = Brunora.Game.Assets.Sounds.SoundNames;

namespace Brunora.Game.Assets.Sounds;

/// <summary>Every recipe of the bank, in one table.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// An entry that names no role is Handling, rendered at -18 LUFS, and one that names no Loop is
    /// a one-shot, faded in over 1.5 ms and out over 8 ms. Role does not imply Loop: SausageSizzle
    /// is levelled over its whole length as a Bed, yet still gets the fades.
    /// </summary>
    public static ImmutableArray<SoundRecipe> All { get; } =
    [
        // First, because it is by far the longest render: the bank renders in parallel, in this order.
        new(N.BreakfastMusic, BreakfastTune.Render, Loop: true, Role: SoundRole.Music),

        new(N.ButtonClick, UiRecipes.ButtonClick, Role: SoundRole.Ui),
        new(N.ItemPickUp, HandlingRecipes.ItemPickUp),
        new(N.ItemDrop, HandlingRecipes.ItemDrop),
        new(N.SlideIn, UiRecipes.SlideIn, Role: SoundRole.Ui),
        new(N.SlideOut, UiRecipes.SlideOut, Role: SoundRole.Ui),
        new(N.Undo, UiRecipes.Undo, Role: SoundRole.Ui),
        new(N.EyeBlink, CelebrationRecipes.EyeBlink, Role: SoundRole.Ui),
        new(N.LogoBounce, CelebrationRecipes.LogoBounce, Role: SoundRole.Ui),
        new(N.CameraShutter, UiRecipes.CameraShutter, Role: SoundRole.Ui),
        new(N.Applause, CelebrationRecipes.Applause, Role: SoundRole.Reward),
        new(N.DishDone, CelebrationRecipes.DishDone, Role: SoundRole.Reward),

        new(N.MilkPour, PourRecipes.MilkPour),
        new(N.JuicePour, PourRecipes.JuicePour),
        new(N.BatterPour, PourRecipes.BatterPour),
        new(N.CerealPour, PourRecipes.CerealPour),
        new(N.FlourPour, PourRecipes.FlourPour),
        new(N.CreamSquirt, PourRecipes.CreamSquirt),
        new(N.OilSizzlePour, PourRecipes.OilSizzlePour),
        new(N.OilGlug, PourRecipes.OilGlug),
        new(N.SaltShake, PourRecipes.SaltShake),

        new(N.StoveSwitch, StoveRecipes.StoveSwitch, Role: SoundRole.Ui),
        new(N.StoveHum, StoveRecipes.StoveHum, Loop: true, Role: SoundRole.Bed),
        new(N.Sizzle, StoveRecipes.Sizzle, Loop: true, Role: SoundRole.Bed),
        new(N.SausageSizzle, StoveRecipes.SausageSizzle, Role: SoundRole.Bed),
        new(N.EggCrack, StoveRecipes.EggCrack),
        new(N.ToasterLever, StoveRecipes.ToasterLever),
        new(N.ToasterRunning, StoveRecipes.ToasterRunning, Role: SoundRole.Bed),
        new(N.Ding, StoveRecipes.Ding, Role: SoundRole.Reward),
        new(N.OvenDoor, OvenRecipes.OvenDoor),
        new(N.TraySlide, OvenRecipes.TraySlide),

        new(N.PlatePlace, HandlingRecipes.PlatePlace),
        new(N.Tongs, HandlingRecipes.Tongs),
        new(N.SpatulaScrape, HandlingRecipes.SpatulaScrape),
        new(N.MoldClick, HandlingRecipes.MoldClick, Role: SoundRole.Ui),
        new(N.MoldLand, HandlingRecipes.MoldLand),
        new(N.KnifeCut, HandlingRecipes.KnifeCut),
        new(N.IceClink, HandlingRecipes.IceClink),

        new(N.VegetablePlop, FoodRecipes.VegetablePlop),
        new(N.FruitSqueeze, FoodRecipes.FruitSqueeze),
        new(N.Stirring, FoodRecipes.Stirring, Loop: true, Role: SoundRole.Bed),
    ];

    /// <summary>
    /// Must stay below All, since static initializers run in textual order and this one reads the
    /// finished array. Two entries with the same path would throw here, on first use of the class.
    /// Keys match by exact case, so "sounds/undo" is unknown: IsLoop then gives false and RoleOf
    /// null, but RenderClip indexes directly and throws.
    /// </summary>
    public static FrozenDictionary<string, SoundRecipe> ByPath { get; } = All.ToFrozenDictionary(r => r.Path, StringComparer.Ordinal);
}
