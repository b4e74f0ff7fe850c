namespace Brunora.Game.Framework;

/// <summary>Keys of the settings store with the defaults every read passes.</summary>
public static class SettingsKeys
{
    /// <summary>1 = sound effects off, 0 = on.</summary>
    public const string Sfx = "Sfx";

    /// <summary>1 = music off, 0 = on.</summary>
    public const string Mfx = "Mfx";

    /// <summary>1 once the privacy notice was accepted.</summary>
    public const string PrivacyAccepted = "PP Accepted";

    /// <summary>1 once the hub has been shown since the app started.</summary>
    public const string IsFromGamePlay = "isFromGamePlay";

    /// <summary>How many times the hub has been shown.</summary>
    public const string RateCount = "Rate Count";

    /// <summary>Egg style of the finished plate: "Fried" or the omelette.</summary>
    public const string Egg = "Egg";

    /// <summary>Fried egg shape, counted from 1.</summary>
    public const string EggShape = "Egg Shape";

    /// <summary>Sausage set on the plate, counted from 1.</summary>
    public const string Sausage = "Sausage";

    /// <summary>The sweet dish last chosen on the hub: "Pancakes" or "Muffins".</summary>
    public const string Sweet = "Sweet";

    /// <summary>Default of <see cref="Sweet"/>.</summary>
    public const string DefaultSweet = "Pancakes";

    /// <summary>The other answer of <see cref="Sweet"/>.</summary>
    public const string Muffins = "Muffins";

    /// <summary>Default of <see cref="Egg"/>.</summary>
    public const string DefaultEgg = "Fried";

    /// <summary>Default of <see cref="EggShape"/> and <see cref="Sausage"/>.</summary>
    public const int DefaultChoice = 1;
}
