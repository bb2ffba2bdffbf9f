namespace Quorvale.Game.Interface;

// The zoom: a few plain steps, each showing half the span of the one before.
public sealed partial class Minimap
{
    /// <summary>The orthographic half-heights of the zoom steps, widest first: <see cref="maxSize"/> halved while it stays at or above <see cref="minSize"/>.</summary>
    public float[] zoomSizes = [];
    /// <summary>The step the map is at, an index into <see cref="zoomSizes"/>.</summary>
    public int zoomStep;

    // "x1", "x2", "x4": made once, so the pass builds no text.
    string[] zoomCaptions = [];

    void MakeZoomSteps()
    {
        if (maxSize <= 0)
        {
            zoomSizes = [];
            zoomCaptions = [];
            return;
        }
        int count = 1;
        for (float s = maxSize / 2f; s >= minSize && s > 0.5f && count < 8; s /= 2f) count++;
        zoomSizes = new float[count];
        zoomCaptions = new string[count];
        for (int i = 0; i < count; i++)
        {
            zoomSizes[i] = maxSize / (float)(1 << i);
            zoomCaptions[i] = "x" + (1 << i);
        }
        // The step nearest the middle of the range, where the map used to start.
        float middle = (minSize + maxSize) / 2;
        zoomStep = 0;
        for (int i = 1; i < count; i++)
            if (MathF.Abs(zoomSizes[i] - middle) < MathF.Abs(zoomSizes[zoomStep] - middle)) zoomStep = i;
    }

    /// <summary>One step in: half the span; nothing at the closest step.</summary>
    public void ZoomIn() => ZoomTo(zoomStep + 1);

    /// <summary>One step out: twice the span; nothing at the widest step.</summary>
    public void ZoomOut() => ZoomTo(zoomStep - 1);

    void ZoomTo(int step)
    {
        if (cam == null || step < 0 || step >= zoomSizes.Length) return;
        zoomStep = step;
        cam.OrthographicSize = zoomSizes[step];
    }

    /// <summary>The caption of the step the map is at ("x1" widest); empty without steps.</summary>
    public string ZoomCaption => zoomStep < zoomCaptions.Length ? zoomCaptions[zoomStep] : "";
}
