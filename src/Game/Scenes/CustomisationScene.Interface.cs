using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class CustomisationScene
{
    static readonly Vector2 Top = new(0.5f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
    static readonly Vector2 TabSize = new(250f, 76f), ItemSize = new(300f, 80f);
    const float ItemStep = 96f;

    /// <summary>The quest whose reward opens each item, by category and item number (−1: open from the start).</summary>
    static class WonAfter
    {
        /// <summary>
        /// These numbers only feed the hint on the lock cover; they open nothing themselves. Each
        /// array is indexed by item number. Quests count from 0 but the hint counts levels from 1,
        /// so the 2 here reads "Locked: finish level 3", while −1 gives a plain "Locked".
        /// </summary>
        public static readonly int[] PlayerType = { -1, 2 };
        public static readonly int[] Head = { -1, 3, 6 };
        public static readonly int[] Clothes = { -1, 0, 5 };
        public static readonly int[] Weapon = { -1, 1, 7 };
    }

    static void BuildInterface(ChangeGadgets g)
    {
        var canvas = UiKit.Canvas("MainCanvas");
        g.MainCanvas = canvas;
        UiKit.Text("Title", canvas, "Customise your hero", new Vector2(0f, -56f), new Vector2(700f, 70f), 44f, anchor: Top);

        var notice = UiKit.Group("Notice", canvas, new Vector2(0f, -140f), new Vector2(560f, 96f), Top);
        g.UnlockedObjects_Images = UnlockNoticeKit.Images(notice);

        var bodyTab = UiKit.Button("PlayerTypePanel_On", canvas, "Body", new Vector2(150f, 150f), TabSize, g.PlayerTypePanel_On, anchor: Left);
        var headTab = UiKit.Button("HeadPanel_On", canvas, "Head", new Vector2(150f, 50f), TabSize, g.HeadPanel_On, anchor: Left);
        var clothTab = UiKit.Button("ClothsPanel_On", canvas, "Clothes", new Vector2(150f, -50f), TabSize, g.ClothsPanel_On, anchor: Left);
        var weaponTab = UiKit.Button("WeaponPanel_On", canvas, "Weapon", new Vector2(150f, -150f), TabSize, g.WeaponPanel_On, anchor: Left);

        g.PlayerTypePanel = ItemPanel("PlayerTypePanel", canvas, "Body", "Type ", 2, g.PlayerType_Change, "Locked_PlayerTypeObjects", out g.Locked_PlayerTypeObjects, () => ChangeGadgets.PlayerTypeCount, WonAfter.PlayerType);
        g.HeadPanel = ItemPanel("HeadPanel", canvas, "Head", "Head ", 3, g.Head_Change, "Locked_HeadObjects", out g.Locked_HeadObjects, () => ChangeGadgets.HeadCount, WonAfter.Head);
        g.ClothPanel = ItemPanel("ClothPanel", canvas, "Clothes", "Clothes ", 3, g.Cloths_Change, "Locked_ClothesObjects", out g.Locked_ClothesObjects, () => ChangeGadgets.ClothsCount % 3, WonAfter.Clothes);
        g.WeaponPanel = ItemPanel("WeaponPanel", canvas, "Weapon", "Weapon ", 3, g.Weapon_Change, "Locked_WeaponsObjects", out g.Locked_WeaponsObjects, () => ChangeGadgets.WeaponCount, WonAfter.Weapon);

        MarkTab(g.PlayerTypePanel, bodyTab);
        MarkTab(g.HeadPanel, headTab);
        MarkTab(g.ClothPanel, clothTab);
        MarkTab(g.WeaponPanel, weaponTab);

        var coins = UiKit.Panel("Coins", canvas, new Vector2(-150f, -56f), new Vector2(240f, 68f), anchor: new Vector2(1f, 1f));
        UiKit.Panel("Coin", coins, new Vector2(38f, 0f), new Vector2(40f, 40f), Palette.Gold, 20f, Left);
        var total = UiKit.Text("score", coins, "0", new Vector2(24f, 0f), new Vector2(150f, 56f), 32f, Palette.Gold);
        canvas.Add<CoinTotal>().Text = total;

        // The back key goes back as the on-screen control does.
        canvas.BackKey(UiKit.Button("Back", canvas, "Back", new Vector2(130f, 60f), new Vector2(200f, 72f), g.Back, Palette.Muted, anchor: BottomLeft));
        var reset = UiKit.Button("Reset", canvas, "Reset items", new Vector2(360f, 60f), new Vector2(220f, 60f), null, Palette.Warn, 24f, BottomLeft);
        UiKit.Confirm(reset, "Lock every item again?", "Every item you have won is locked again, and levels 1 to 11 open.", "Lock all", g.Reset, Palette.Panel.WithAlpha(1f));
        var unlock = UiKit.Button("UnlockAll", canvas, "Unlock all", new Vector2(600f, 60f), new Vector2(220f, 60f), null, Palette.Panel, 24f, BottomLeft);
        UiKit.Confirm(unlock, "Unlock every item?", "Every item opens at once, without winning it in the story.", "Unlock", g.UnlockAll, Palette.Panel.WithAlpha(1f));
        BuildLockNotice();
        UiKit.Button("playlevel", canvas, "Play", new Vector2(-180f, 70f), new Vector2(280f, 88f), g.playlevel, Palette.Go, 36f, BottomRight);
    }

    /// <summary>
    /// A hidden item panel named <paramref name="name"/>: a title and one button per item, named
    /// after the pick and its number ("Head_Change1"), each under its lock overlay.
    /// </summary>
    // The tab of the panel that shows wears the panel's own colour, as if the panel grew out of it.
    static void MarkTab(SceneObject panel, Button tab)
    {
        var mark = panel.Add<OpenTab>();
        mark.Tab = tab.Object.Get<Image>();
        mark.Open = Palette.Panel.WithAlpha(1f);
        mark.Closed = Palette.Primary;
    }

    // The line that answers a press on a locked item, low over the stage, clear of the hero and the panels.
    static void BuildLockNotice()
    {
        var canvas = UiKit.Canvas("LockNotice", sortOrder: 15);
        var panel = UiKit.Panel("LockNoticePanel", canvas, new Vector2(-80f, 150f), new Vector2(560f, 60f), Palette.Ink.WithAlpha(0.92f), 30f, new Vector2(0.5f, 0f));
        panel.Need<Widget>().BlocksPointer = false;
        var notice = canvas.Add<ScreenNotice>();
        notice.Panel = panel;
        notice.Text = UiKit.Text("LockNoticeText", panel, "", Vector2.Zero, new Vector2(530f, 52f), 22f, Palette.Paper);
    }

    static SceneObject ItemPanel(string name, SceneObject canvas, string title, string itemName, int count, Action<int> pick, string lockName, out SceneObject[] locks, Func<int> picked, int[] wonAfter)
    {
        // Raised off the screen's middle far enough that Play, under its corner, stands clear of it.
        var panel = UiKit.Panel(name, canvas, new Vector2(-240f, -18f), new Vector2(380f, 86f + count * ItemStep), anchor: Right);
        UiKit.Text("Title", panel, title, new Vector2(0f, -44f), new Vector2(340f, 56f), 34f, Palette.Gold, anchor: Top);
        var operation = pick.Method.Name;
        locks = new SceneObject[count];
        var marks = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            int number = i;
            var at = new Vector2(0f, -110f - i * ItemStep);
            var button = UiKit.Button(operation + i, panel, itemName + (i + 1), at, ItemSize, () => pick(number), anchor: Top);
            // The item worn now carries a gold tick at its left end.
            var mark = UiKit.Panel("Chosen", button.Object, new Vector2(30f, 0f), new Vector2(28f, 28f), Palette.Gold, 14f, Left);
            UiKit.Text("Tick", mark, "✓", Vector2.Zero, new Vector2(28f, 28f), 22f, Palette.Ink);
            mark.Need<Widget>().BlocksPointer = false;
            marks[i] = mark;
            // Over the button, so a locked item's press stops here; it names the item and the level that wins it.
            var cover = UiKit.Panel(lockName + i, panel, at, ItemSize, Rgba.FromBytes(0x15, 0x1b, 0x2b), 26f, Top);
            UiKit.Text("Name", cover, itemName + (i + 1), new Vector2(24f, 12f), new Vector2(200f, 36f), 24f, Palette.Muted, TextAlignment.Left, Left).Object.Need<Widget>().Pivot = new Vector2(0f, 0.5f);
            var hint = i < wonAfter.Length && wonAfter[i] >= 0 ? "Locked: finish level " + (wonAfter[i] + 1) : "Locked";
            UiKit.Text("Text", cover, hint, new Vector2(24f, -16f), new Vector2(260f, 30f), 19f, Palette.Gold, TextAlignment.Left, Left).Object.Need<Widget>().Pivot = new Vector2(0f, 0.5f);
            // A press on a locked item is answered: it says what wins the item, instead of nothing happening.
            string locked = itemName + (i + 1) + (i < wonAfter.Length && wonAfter[i] >= 0 ? " is locked: finish level " + (wonAfter[i] + 1) + " to win it." : " is locked.");
            cover.Add<LockedItem>().Message = locked;
            locks[i] = cover;
        }
        var pickMarks = panel.Add<PickMarks>();
        pickMarks.Marks = marks;
        pickMarks.Picked = picked;
        panel.Activate(false);
        return panel;
    }
}
