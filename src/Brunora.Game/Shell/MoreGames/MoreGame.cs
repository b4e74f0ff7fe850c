namespace Brunora.Game.Shell.MoreGames;

/// <summary>One of the maker's other games: its icon under "Shell/MoreGames/Icons/", its title and its store id.</summary>
public sealed record MoreGame(string Icon, string Title, string PackageId)
{
    /// <summary>The game's store page; the store's host comes from the deployment settings.</summary>
    public string Link => "market://details?id=" + PackageId;

    /// <summary>The maker's other games, in the order the button and the panel show them.</summary>
    public static IReadOnlyList<MoreGame> All { get; } =
    [
        new("bunny-bakery", "Bunny Bakery", "com.brunora.bunnybakery"),
        new("dino-doctor", "Dino Doctor", "com.brunora.dinodoctor"),
        new("ice-cream-truck", "Ice Cream Truck", "com.brunora.icecreamtruck"),
        new("puppy-salon", "Puppy Salon", "com.brunora.puppysalon"),
        new("rocket-party", "Rocket Party", "com.brunora.rocketparty"),
        new("ocean-friends", "Ocean Friends", "com.brunora.oceanfriends"),
    ];
}
