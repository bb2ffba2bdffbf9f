/*
 * Puts scene helpers on a bare runtime with some or all of their references left unset, then
 * drives them by frames or direct calls. Where something can still be done, the test checks that
 * it was.
 */
using Quorvale.Game.Art;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Scenes;

/// <summary>The scenes' own helpers where a scene leaves their wiring out: they go on without it, never stop on a null.</summary>
public sealed class UnwiredSceneComponentsTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    [Fact]
    public void A_loading_bar_without_its_screen_shows_empty_and_one_with_nothing_wired_does_nothing()
    {
        var empty = new SceneObject("Empty").Add<Image>();
        // Starts half full, so reading 0 afterwards proves the bar was written to.
        empty.Fill = 0.5f;
        new SceneObject("NoScreen").Add<LoadingBar>().bar = empty;
        new SceneObject("NoBar").Add<LoadingBar>();
        rt.Frame(Dt);
        Assert.Equal(0f, empty.Fill);
    }

    [Fact]
    public void The_level_arrows_without_a_strip_and_the_demo_counter_without_a_caption_still_answer()
    {
        var scroll = new SceneObject("Strip").Add<LevelStripScroll>();
        // Nothing is compared for the arrows; the two calls only have to return.
        scroll.ScrollLeft();
        scroll.ScrollRight();
        var counter = new SceneObject("Counter").Add<DemoClickCounter>();
        counter.Count();
        counter.Count();
        Assert.Equal(2, counter.Clicks);
    }

    [Fact]
    public void The_model_preview_without_a_main_camera_leaves_focus_alone_and_plays_only_the_models_that_can()
    {
        var stage = new SceneObject("Stage").Add<ModelsPreviewStage>();
        // Carries no ClipPlayer and comes first, so Play has to pass over it to reach the model
        // that can move.
        stage.Models.Add(new SceneObject("Still"));
        var moving = HeroModels.Build(0);
        stage.Models.Add(moving);
        stage.Focus(0, 4f);
        stage.Play(HeroModels.RunClip);
        Assert.True(moving.Get<ClipPlayer>().IsPlaying(HeroModels.RunClip));
    }
}
