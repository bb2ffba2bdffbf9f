namespace Quorvale.Game.Questing;

/// <summary>One target of a quest: the object name that counts and how many are needed.</summary>
public class Kill
{
    /// <summary>A label for the scene author.</summary>
    public string name = "Target Info";

    /// <summary>The name that counts: the name of the object killed, reached or eaten, and of its row in the targets panel.</summary>
    public string target = "";

    /// <summary>How many are needed.</summary>
    public int amount;
}
