namespace Quorvale.Game.Names;

/// <summary>The names the opening story's actors and their clips go by.</summary>
public static class StoryNames
{
    /// <summary>The charging beast: it walks until it bumps into something.</summary>
    public const string Charger = "ELEPHANT";

    /// <summary>The charging beast once it has charged: it attacks whatever it touches, and walks no more.</summary>
    public const string Spent = "expired";

    /// <summary>The cart a charge shoves.</summary>
    public const string Cart = "HitCar";

    /// <summary>The actor that stops its shot's motion on reaching its mark.</summary>
    public const string Stopper = "Robot";

    /// <summary>The charging beast's attack clip.</summary>
    public const string ChargeClip = "TuskComboAttack";

    /// <summary>The stopper's clip once it has stopped.</summary>
    public const string RestClip = "gun idle";
}
