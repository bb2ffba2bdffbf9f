using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// The level selection: a strip of level buttons, open up to the highest quest reached
/// ("SavedQuest") and locked beyond it. Picking an open level stores it and goes to the loading screen.
/// </summary>
public class CLManager : Component
{
    /// <summary>The store key of the quest to play.</summary>
    public string levelKey = StoreKeys.Quest;

    /// <summary>The quest stored under <see cref="levelKey"/> when the screen opened.</summary>
    public int level;

    /// <summary>One picture per level, in level order.</summary>
    public Picture[]? levelIcons;

    /// <summary>The strip whose children are the level buttons, in level order.</summary>
    public SceneObject? container;

    /// <summary>The picture of a locked level.</summary>
    public Picture lockImage;

    /// <summary>Name of the padlock a level button may carry, shown while the level is locked.</summary>
    public const string LockMark = "Lock";

    protected override void OnBegin()
    {
        var store = Runtime.Store;
        level = store.ReadInt(levelKey);
        int saved = store.ReadInt(StoreKeys.SavedQuest);
        if (container == null)
        {
            Runtime.Log.Write("CLManager has no level strip to fill");
            return;
        }
        PlaceStrip(container, saved);
        var icons = levelIcons ?? Array.Empty<Picture>();
        for (int i = 0; i < container.ChildCount; i++)
        {
            var button = container.Child(i);
            var picture = button.Get<Image>();
            if (picture == null) continue;
            // An open button beyond the icon list keeps the picture it was authored with.
            if (saved >= i && i < icons.Length) icons[i].ShowOn(picture);
            else if (saved < i) lockImage.ShowOn(picture);
            // A locked level wears a padlock as well as the grey picture.
            button.Child(LockMark)?.Activate(saved < i);
        }
    }

    /// <summary>Scrolls the strip so the furthest open levels are in view.</summary>
    static void PlaceStrip(SceneObject container, int saved)
    {
        if (container.Get<Widget>() is not { } strip) return;
        var p = strip.LocalPosition;
        if (saved > 3) p.X = -84.63358f;
        if (saved > 7) p.X = -675.0247f;
        strip.LocalPosition = p;
    }

    /// <summary>Starts level <paramref name="selectedLevel"/> if it is open.</summary>
    public void setLevel(int selectedLevel)
    {
        var store = Runtime.Store;
        if (store.ReadInt(StoreKeys.SavedQuest) < selectedLevel)
        {
            Runtime.Log.Write("Level locked");
            return;
        }
        store.WriteInt(levelKey, selectedLevel);
        Runtime.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Resets the campaign, the hero's level with it, and closes every level but the first; <paramref name="button"/> (the reset control) goes away.</summary>
    public void Reset(SceneObject button)
    {
        var store = Runtime.Store;
        store.WriteInt(StoreKeys.Quest, 0);
        store.WriteInt(StoreKeys.SavedQuest, 0);
        store.WriteInt(StoreKeys.Tutorial, 1);
        store.Delete(StoreKeys.FreeModeLock);
        store.Delete(StoreKeys.HeroLevel);
        store.Delete(StoreKeys.HeroExp);
        button.Activate(false);
    }

    /// <summary>Back to the character selection.</summary>
    public void Back() => Runtime.Scenes.Load(SceneNames.InAppPurchase);
}
