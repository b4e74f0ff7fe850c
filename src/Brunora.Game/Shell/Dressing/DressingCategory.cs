namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// One category of the pancake toppings as the art has it: its folder under "Pancakes/Dressing/", how
/// many numbered choices it has, and whether a choice replaces the syrup or adds a piece (choice 1 of an
/// adding category takes the piece added last away again).
/// </summary>
internal sealed record DressingCategory(string Name, string Folder, int Code, int Count, bool Replaces, string Sound)
{
    /// <summary>The round category button's picture.</summary>
    public string ButtonArt => PancakeDressingSceneLayout.Art + "Categories/" + Folder.ToLowerInvariant();
}
