/// <summary>
/// Moves a whole subtree of a template to another sorting layer or mask interaction, and lifts its
/// drawing order by an offset, while nodes below that carry controls of their own keep their own
/// settings. It does nothing by itself (no per-frame or creation step): owners call
/// <see cref="UpdateLayer()"/> when they place the object and <see cref="AddOrder"/> to lift it.
/// </summary>
public class SortingLayerControl : ScriptBehaviour
{
    /// <summary>Layer for this node's subtree.</summary>
    public SortingLayerName SortingLayer = SortingLayerName._Parent;

    /// <summary>Mask interaction for this node's subtree.</summary>
    public MaskInteraction MaskInteraction = MaskInteraction._Parent;

    /// <summary>Order of application among the controls of one template, lowest first.</summary>
    public int Priority;

    List<SortingLayerEntity> _etList = new();
    bool _isInit;

    public void UpdateLayer() => UpdateLayer(Transform, SortingLayer, MaskInteraction);

    public void UpdateLayer(SortingLayerName sortingLayer)
    {
        SortingLayer = sortingLayer;
        UpdateLayer();
    }

    public void UpdateLayer(SortingLayerName sortingLayer, MaskInteraction maskIntr)
    {
        SortingLayer = sortingLayer;
        MaskInteraction = maskIntr;
        UpdateLayer();
    }

    /// <summary>
    /// Applies a layer and mask interaction to a node and then lets every control below it apply
    /// its own, lowest priority first. Each pass overwrites the ones before it, so the node's own
    /// settings act as priority 0: controls below 0 are overruled by them, the others win for their
    /// subtrees. A control on the node itself replaces the given settings.
    /// </summary>
    public static void UpdateLayer(Transform self, SortingLayerName sortingLayer, MaskInteraction maskIntr)
    {
        var controls = self.GetComponentsInChildren<SortingLayerControl>().OrderBy(c => c.Priority).ToList();
        bool selfDone = controls.Any(c => c.Transform == self);
        foreach (var control in controls)
        {
            if (!selfDone && control.Priority >= 0) SelfPass();
            UpdateLayerInner(control.Transform, control.SortingLayer, control.MaskInteraction);
        }
        // With no control at priority 0 or above the node's own pass would never come; it still
        // belongs after the negative ones.
        if (!selfDone) SelfPass();

        void SelfPass()
        {
            UpdateLayerInner(self, sortingLayer, maskIntr);
            Debug.Log($"SortingLayerControl: {self.Name}(self) ({0})");
            selfDone = true;
        }
    }

    /// <summary>Sets the layer and mask interaction of every renderer and text of the subtree, inactive ones included.</summary>
    public static void UpdateLayerInner(Transform self, SortingLayerName sortingLayer, MaskInteraction maskIntr)
    {
        foreach (var r in self.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (sortingLayer != SortingLayerName._Parent) r.SortingLayerName = sortingLayer.ToString();
            if (maskIntr != MaskInteraction._Parent) r.MaskInteraction = (SpriteMaskInteraction)maskIntr;
        }
        foreach (var t in self.GetComponentsInChildren<WorldText>(true))
        {
            if (sortingLayer != SortingLayerName._Parent) t.SortingLayer = sortingLayer;
            if (maskIntr != MaskInteraction._Parent) t.MaskInteraction = (SpriteMaskInteraction)maskIntr;
        }
    }

    /// <summary>
    /// Collects the subtree's renderers and texts with their present orders as base orders. Forced,
    /// it first puts those collected before back to their base orders, so lifted orders never
    /// become new bases.
    /// </summary>
    public void InitList(bool isForce)
    {
        if (!isForce && _isInit) return;
        _isInit = true;
        foreach (var et in _etList)
        {
            if (Utils.IsDestroiedObject(et.Object)) continue;
            if (et.Renderer != null) et.Renderer.SortingOrder = et.OrderBase;
            else if (et.Text != null)
            {
                et.Text.OrderInLayer = et.OrderBase;
                et.Text.UpdateView();
            }
        }
        _etList.Clear();
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) _etList.Add(SortingLayerEntity.Create(r));
        foreach (var t in GetComponentsInChildren<WorldText>(true)) _etList.Add(SortingLayerEntity.Create(t));
    }

    /// <summary>Sets every collected order to its base plus <paramref name="order"/>: repeated calls never add up.</summary>
    public void AddOrder(int order)
    {
        InitList(false);
        for (int i = _etList.Count - 1; i >= 0; i--)
        {
            var et = _etList[i];
            if (Utils.IsDestroiedObject(et.Object))
            {
                _etList.RemoveAt(i);
                continue;
            }
            if (et.Renderer != null) et.Renderer.SortingOrder = et.OrderBase + order;
            else if (et.Text != null) et.Text.OrderInLayer = et.OrderBase + order;
        }
    }
}
