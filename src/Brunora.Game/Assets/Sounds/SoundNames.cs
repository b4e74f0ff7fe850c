/*
 * Gives each clip one string that serves as its key throughout the bank: the recipe table is keyed
 * by it, and the finished clip is created under it. Splitting it at '/' gives the override file,
 * so "Sounds/undo" is looked for as Sounds/undo.wav and then Sounds/undo.ogg. The renderer also
 * hashes it into the noise seed, so a changed spelling changes the noise a recipe draws as well as
 * the file that replaces it. A new constant has no clip until SoundRecipes has an entry for it.
 */
namespace Brunora.Game.Assets.Sounds;

/// <summary>The resource path of every clip the bank makes, so that no path is spelled twice.</summary>
public static class SoundNames
{
    public const string ButtonClick = "Sounds/button-click";
    public const string ItemPickUp = "Sounds/item-pick-up";
    public const string ItemDrop = "Sounds/item-drop";
    public const string SlideIn = "Sounds/slide-in";
    public const string SlideOut = "Sounds/slide-out";
    public const string Undo = "Sounds/undo";
    public const string EyeBlink = "Sounds/eye-blink";
    public const string LogoBounce = "Sounds/logo-bounce";
    public const string CameraShutter = "Sounds/camera-shutter";
    public const string Applause = "Sounds/applause";
    public const string DishDone = "Sounds/dish-done";

    public const string MilkPour = "Sounds/milk-pour";
    public const string JuicePour = "Sounds/juice-pour";
    public const string BatterPour = "Sounds/batter-pour";
    public const string CerealPour = "Sounds/cereal-pour";
    public const string FlourPour = "Sounds/flour-pour";
    public const string CreamSquirt = "Sounds/cream-squirt";
    public const string OilSizzlePour = "Sounds/oil-sizzle-pour";
    public const string OilGlug = "Sounds/oil-glug";
    public const string SaltShake = "Sounds/salt-shake";

    public const string StoveSwitch = "Sounds/stove-switch";
    public const string StoveHum = "Sounds/stove-hum";
    public const string Sizzle = "Sounds/sizzle";
    /// <summary>
    /// A one-shot although its role is Bed: its recipe leaves Loop unset, so its edges are faded,
    /// as with ToasterRunning below, while Sizzle loops unfaded.
    /// </summary>
    public const string SausageSizzle = "Sounds/sausage-sizzle";
    public const string EggCrack = "Sounds/egg-crack";
    public const string ToasterLever = "Sounds/toaster-lever";
    public const string ToasterRunning = "Sounds/toaster-running";
    public const string Ding = "Sounds/ding";
    public const string OvenDoor = "Sounds/oven-door";
    public const string TraySlide = "Sounds/tray-slide";

    public const string PlatePlace = "Sounds/plate-place";
    public const string Tongs = "Sounds/tongs";
    public const string SpatulaScrape = "Sounds/spatula-scrape";
    public const string MoldClick = "Sounds/mold-click";
    public const string MoldLand = "Sounds/mold-land";
    public const string KnifeCut = "Sounds/knife-cut";
    public const string IceClink = "Sounds/ice-clink";

    public const string VegetablePlop = "Sounds/vegetable-plop";
    public const string FruitSqueeze = "Sounds/fruit-squeeze";
    /// <summary>
    /// Loops, unlike the two names above it, so its render has to end where it can run straight
    /// into its start.
    /// </summary>
    public const string Stirring = "Sounds/stirring";

    /// <summary>The background tune; loops.</summary>
    public const string BreakfastMusic = "Music/breakfast";
}
