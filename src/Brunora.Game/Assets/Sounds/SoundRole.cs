namespace Brunora.Game.Assets.Sounds;

/// <summary>What a clip is for, which sets how loud it is and how long it lives.</summary>
public enum SoundRole
{
    /// <summary>Taps on buttons and the shell's small movements: the quietest one-shots.</summary>
    Ui,

    /// <summary>Picking up, putting down, cutting, cracking, pouring: what the child's hands do in the kitchen.</summary>
    Handling,

    /// <summary>Applause, the ding, a sparkle: a little louder than the work that earned them.</summary>
    Reward,

    /// <summary>A running sound under the scene (hum, sizzle, toaster, stirring): it lasts as long as its process.</summary>
    Bed,

    /// <summary>The background tune.</summary>
    Music,
}
