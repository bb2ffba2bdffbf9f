using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>An image that shows for two seconds after it starts and then hides itself.</summary>
public sealed class ImageOff : Component
{
    protected override void OnBegin() => Run(Off());

    IEnumerator Off()
    {
        yield return Wait.Seconds(2f);
        Object.Activate(false);
    }
}
