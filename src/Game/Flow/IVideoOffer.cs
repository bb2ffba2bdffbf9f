namespace Quorvale.Game.Flow;

/// <summary>A rewarded-video offer a screen hands its watch-video control to.</summary>
public interface IVideoOffer
{
    /// <summary>The watch-video control: the offer plays its video or does what stands for it.</summary>
    void watchVideo();
}
