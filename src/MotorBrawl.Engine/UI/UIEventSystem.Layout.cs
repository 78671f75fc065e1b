namespace MotorBrawl.Engine;

// Rectangles and layout groups, brought up to date before pointer events and before drawing.
public sealed partial class UIEventSystem
{
    readonly List<LayoutGroup> layouts = new();

    internal void AddLayout(LayoutGroup g)
    {
        if (!layouts.Contains(g)) layouts.Add(g);
        // It may have changed while it was off, when the passes did not look at it.
        RectTransform.LayoutChanged();
    }

    internal void RemoveLayout(LayoutGroup g) => layouts.Remove(g);

    /// <summary>
    /// Syncs every canvas's rectangles, then lays out the groups that changed, deepest first so that
    /// a fitted inner group has its size before the group around it places it. Runs before pointer
    /// events and again before drawing; when nothing it reads has changed since a pass that changed
    /// nothing (most frames between the two), it is skipped.
    /// </summary>
    public void UpdateLayout()
    {
        if (quiet && RectTransform.Epoch == syncedEpoch && RectTransform.LayoutChanges == quietChanges) return;
        if (RectTransform.Epoch != syncedEpoch) SyncCanvases();
        // A group destroyed with its panel gets no disable call: it leaves the list here.
        layouts.RemoveAll(g => !Objects.Alive(g));
        bool any = false;
        if (layouts.Count > 0)
        {
            SortByDepth();
            for (int i = 0; i < layouts.Count; i++) any |= layouts[i].ApplyIfChanged();
            if (any) SyncCanvases();
        }
        // A pass that laid something out is followed by a whole one: its own writes may show a group changed.
        quiet = !any;
        quietChanges = RectTransform.LayoutChanges;
    }

    // Whether the last pass laid nothing out, and the layout change count it ended at.
    bool quiet;
    int quietChanges;

    // The rectangles' change count when the canvases were last walked; the walk's own writes are in it.
    int syncedEpoch = -1;

    void SyncCanvases()
    {
        // A canvas destroyed this frame is gone at once, though its disable call comes at the frame's end.
        canvases.RemoveAll(c => !Objects.Alive(c));
        for (int i = 0; i < canvases.Count; i++) canvases[i].SyncRects();
        syncedEpoch = RectTransform.Epoch;
    }

    void SortByDepth()
    {
        foreach (var g in layouts)
        {
            int d = 0;
            for (var t = g.Transform.Parent; t != null; t = t.Parent) d++;
            g.depth = d;
        }
        // Insertion sort: the order rarely changes, and it does not allocate.
        for (int i = 1; i < layouts.Count; i++)
        {
            var g = layouts[i];
            int j = i - 1;
            while (j >= 0 && layouts[j].depth < g.depth)
            {
                layouts[j + 1] = layouts[j];
                j--;
            }
            layouts[j + 1] = g;
        }
    }
}
