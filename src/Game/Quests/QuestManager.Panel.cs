using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// The targets panel: a row per target name, laid out one step below the last, showing what is left.
public sealed partial class QuestManager
{
    /// <summary>Where the targets panel's row layout starts.</summary>
    public const float PanelTop = 190.13f;

    /// <summary>The step between two rows of the targets panel.</summary>
    public const float RowStep = 87.36f;

    // Rows follow the order of the panel's rows, each placed one step below the last one laid out.
    void LayOutPanel()
    {
        if (panel != null && Rules.Panel) panel.Activate(true);
        for (int i = 0; i < animals.Count; i++)
        {
            var row = animals[i];
            if (row == null) continue;
            for (int j = 0; j < target.Length && j < Amount.Length; j++)
            {
                if (row.Name != target[j]) continue;
                row.Activate(true);
                var w = row.Get<Widget>();
                if (w != null)
                {
                    w.LocalPosition = new Vector2(w.LocalPosition.X, pivotPoint - RowStep);
                    pivotPoint = w.LocalPosition.Y;
                }
                SetText(row, Amount[j]);
            }
        }
        for (int j = 0; j < target.Length; j++)
            if (Row(target[j]) == null) Runtime.Log.Write("No panel row shows the target " + target[j]);
    }

    // Every row goes and its count is cleared: the next quest lays out its own.
    void ClearPanel()
    {
        for (int i = 0; i < animals.Count; i++)
        {
            if (animals[i] == null) continue;
            animals[i].Activate(false);
            SetText(animals[i], "");
        }
        pivotPoint = PanelTop;
    }

    SceneObject? Row(string name)
    {
        for (int i = 0; i < animals.Count; i++)
            if (animals[i] != null && animals[i].Name == name) return animals[i];
        return null;
    }

    // The first text among the object's children (or on the object itself).
    static Label? TextOf(SceneObject? o) => o?.GetInTree<Label>(true);

    static void SetText(SceneObject? o, int value)
    {
        var label = TextOf(o);
        if (label != null) label.Text = NumberText.Of(value);
    }

    static void SetText(SceneObject? o, string text)
    {
        var label = TextOf(o);
        if (label != null) label.Text = text;
    }
}
