namespace Brunora.Engine.Physics;

/// <summary>Membership flags a <see cref="PhysicsRegistry{T}"/> keeps on its items, so joining and leaving never search a list.</summary>
internal interface IRegistryMember
{
    /// <summary>The item wants to be simulated.</summary>
    bool IsRegistered { get; set; }

    /// <summary>The item sits in the registry's item list or its pending list.</summary>
    bool IsListed { get; set; }
}
