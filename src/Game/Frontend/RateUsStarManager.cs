using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The rate-us panel: a row of stars that light up one after the other when it opens, then wait for
/// the player's own count. A count from <see cref="numberOfStarsToAcceptReview"/> up offers the
/// store page; a lower one offers an e-mail to the makers.
/// </summary>
public class RateUsStarManager : Component
{
    /// <summary>Star count from which the player is sent to the store.</summary>
    public float numberOfStarsToAcceptReview = 2.5f;

    /// <summary>The star images, star 0 first.</summary>
    public SceneObject[] stars = Array.Empty<SceneObject>();

    /// <summary>The control that opens the store page.</summary>
    public SceneObject? buttonRateUs;

    /// <summary>The control that opens the feedback e-mail.</summary>
    public SceneObject? buttonWriteUs;

    /// <summary>The feedback address, subject and body of the e-mail link.</summary>
    public string? mailto, subject, body;

    protected override void OnCreate()
    {
        for (int i = 1; i < stars.Length; i++) SetColorAlpha(stars[i], 0f);
        buttonWriteUs?.Activate(false);
    }

    protected override void OnBegin() => Run(showFullstars());

    /// <summary>Lights stars 0 to <paramref name="num"/>, turns the rest off, and offers the store or the e-mail by the count.</summary>
    public void OnClicked(int num)
    {
        for (int i = 0; i < stars.Length; i++) SetColorAlpha(stars[i], i <= num ? 1f : 0f);
        float count = num + 1;
        buttonRateUs?.Activate(numberOfStarsToAcceptReview <= count);
        buttonWriteUs?.Activate(count < numberOfStarsToAcceptReview);
    }

    /// <summary>Opens the game's store page.</summary>
    public void Rateus() => MenuLinks.Open(Runtime, "market://details?id=" + Idpack.PACKAGE_NAME);

    /// <summary>Opens the feedback e-mail, its parts joined as they are.</summary>
    public void SendEmail()
    {
        var link = "mailto:" + mailto + "?subject=" + subject + "&body=" + body;
        Runtime.Log.Write("url to open : " + link);
        MenuLinks.Open(Runtime, link);
    }

    /// <summary>Plays the star animation again.</summary>
    public void test() => Run(showFullstars());

    IEnumerator showFullstars()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            Runtime.Log.Write("t");
            OnClicked(i);
            yield return Wait.Seconds(0.3f);
        }
        yield return Wait.Seconds(1f);
        Run(showFullstars1());
    }

    IEnumerator showFullstars1()
    {
        for (int i = 4; i < stars.Length; i++)
        {
            Runtime.Log.Write("t2");
            SetColorAlpha(stars[i], 0f);
            yield return Wait.Seconds(0.7f);
        }
    }

    /// <summary>Sets the alpha of an object's image, keeping its red, green and blue.</summary>
    static void SetColorAlpha(SceneObject obj, float alpha)
    {
        if (obj.Get<Image>() is not { } image) return;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
