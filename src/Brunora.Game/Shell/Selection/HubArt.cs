/*
 * Builds the art paths by plain concatenation from one root, for layouts such as the egg plate's
 * to pass to Picture.
 */
namespace Brunora.Game.Shell.Selection;

/// <summary>Resource paths of the hub's art.</summary>
internal static class HubArt
{
    /// <summary>
    /// Keeps its trailing slash, since names are appended to it directly.
    /// </summary>
    public const string Hub = "Shell/Hub/";
    public const string Background = Hub + "background";
    public const string Placemat = Hub + "placemat";
    public const string Tag = Hub + "tag";
    public const string Rays = Hub + "rays";
    public const string Ribbon = Hub + "ribbon";
    public const string FinalMenuTray = Hub + "final-menu";
    public const string FriedEggAnswer = Hub + "Dialog/fried-egg";
    public const string OmeletteAnswer = Hub + "Dialog/omelette";
    public const string PancakesAnswer = Hub + "Dialog/pancakes";
    public const string MuffinsAnswer = Hub + "Dialog/muffins";
    /// <summary>
    /// A folder prefix, not a picture: EggPlateLayout appends the rest, so fried shape 3 becomes
    /// "Shell/Hub/EggPlate/Fried/3".
    /// </summary>
    public const string EggPlate = Hub + "EggPlate/";
    /// <summary>
    /// From here the paths don't start with Hub, so changing that root leaves them alone.
    /// </summary>
    public const string Close = "Shared/Dialog/close";
    public const string Glitter = "Shared/Particles/glitter";
    public const string Sparkle = "Shared/Particles/sparkle";

    /// <summary>The dish button picture of <paramref name="dish"/> ("juice", "pancakes", "milk", "cereal", "eggs").</summary>
    public static string Button(string dish) => Hub + "Buttons/" + dish;
}
