using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// One place on the breakfast table: a woven mat and, standing on it, the dish's round button with its
/// tag on the top-right rim. The button's child 1 is an empty marker for where the finished dish stands
/// and how big it is; the dish takes the button's slot in the place, so it stands on the same mat.
/// </summary>
internal static class DishPlaceLayout
{
    /// <summary>Canvas units from a place's centre down to its mat's centre.</summary>
    public const float MatDrop = 110f;

    public const string TagName = "Tag";
    public const string DishMarker = "Dish Place";

    /// <summary>
    /// The place <paramref name="name"/> at (<paramref name="x"/>, <paramref name="y"/>) with its button
    /// (named <paramref name="name"/> too), returned. A finished dish shows at <paramref name="dishScale"/>,
    /// its centre <paramref name="dishRise"/> above the button's.
    /// </summary>
    public static Node Build(Node table, string name, string art, float x, float y, float dishScale, float dishRise,
        Action onClick, params string[] firstScenes)
    {
        var place = table.Add(name + " Place").At(x, y);
        place.Add("Placemat").At(0f, -MatDrop).Picture(HubArt.Placemat);
        var button = place.Add(name).Picture(HubArt.Button(art)).Clickable(onClick);
        var tag = button.Add(TagName).At(105f, 115f).Picture(HubArt.Tag);
        button.Add(DishMarker).At(0f, dishRise).Sized(10f, 10f).Scaled(dishScale);
        button.With<DishAvailability>(availability =>
        {
            availability.sceneNames = firstScenes;
            availability.hideWhenDimmed = tag;
        });
        return button;
    }
}
