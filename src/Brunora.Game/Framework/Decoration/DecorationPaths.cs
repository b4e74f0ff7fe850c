using System.Globalization;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// Where a category's pictures live. Choice n (counted from 1) of the category at
/// <c>resourcesPath</c> + <c>folderName</c> has its thumbnail under "/Thumbs/n", its picture under
/// "/Images/n" and its cooked picture under "/Baked Images/n", n in decimal: "Cereal/" + "Bowls" gives
/// "Cereal/Bowls/Thumbs/2". Art for a category is drawn at exactly these paths.
/// </summary>
public static class DecorationPaths
{
    public const string ThumbsFolder = "/Thumbs/";
    public const string ImagesFolder = "/Images/";
    public const string BakedImagesFolder = "/Baked Images/";

    /// <summary>The thumbnail shown in the bar for choice <paramref name="n"/>.</summary>
    public static string Thumbnail(string resourcesPath, string folderName, int n) => Build(resourcesPath, folderName, ThumbsFolder, n);

    /// <summary>The picture a choice puts on the dish.</summary>
    public static string Picture(string resourcesPath, string folderName, int n) => Build(resourcesPath, folderName, ImagesFolder, n);

    /// <summary>The cooked picture laid over an added copy.</summary>
    public static string BakedPicture(string resourcesPath, string folderName, int n) => Build(resourcesPath, folderName, BakedImagesFolder, n);

    private static string Build(string resourcesPath, string folderName, string folder, int n)
        => resourcesPath + folderName + folder + n.ToString(CultureInfo.InvariantCulture);
}
