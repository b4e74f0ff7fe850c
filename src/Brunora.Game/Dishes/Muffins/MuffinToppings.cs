using Brunora.Game.Framework.Decoration;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The toppings for the raw batter, as the art has them under "Muffins/Toppings/": 1 fruit pieces,
/// 2 chocolate chips, 3 sprinkles, each with its thumbnail, its picture and its baked picture.
/// </summary>
internal static class MuffinToppings
{
    public const string ResourcesPath = "Muffins/";
    public const string Folder = "Toppings";
    public const string Art = ResourcesPath + Folder + "/";
    public const string ItemName = "Topping";
    public const int Count = 3;

    public static string Picture(int choice) => DecorationPaths.Picture(ResourcesPath, Folder, choice);

    public static string BakedPicture(int choice) => DecorationPaths.BakedPicture(ResourcesPath, Folder, choice);
}
