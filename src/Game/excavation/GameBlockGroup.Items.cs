// The dig items on the field: the drink's stamina, the oil's digging machine, the radar's scan
// and the container's extra box. Their buttons raise ItemRuningCnt before calling in and lower
// it in the completion they pass; only the machine moves the count itself.
public partial class GameBlockGroup
{
    const int ItemSortingOrder = 20000;
    const int MagnetSortingOrder = 19900;
    static readonly string[] RingDirections = { "T", "B", "TR", "BR", "TL", "BL" };

    /// <summary>After 0.8 s the stamina balloon counts the total up by <paramref name="stamina"/>, one a step; then <paramref name="onComplete"/>.</summary>
    public void UseDrink(int stamina, Action? onComplete)
    {
        Tweening.DelayedCall(0.8f, () =>
        {
            if (_addBalloon != null) _addBalloon.RunShow(CountTotal, CountTotal + stamina, onComplete);
            else
            {
                OnUpdateBalloon(CountTotal + stamina);
                onComplete?.Invoke();
            }
        }, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>The oil: the digging figure walks off, the machine drives in and waits for the tap that sends it along its row.</summary>
    public void UseMachine1(Action? onComplete)
    {
        ToolType = OwnToolType.MACHINE_1;
        if (_bg != null) _bg.FadeoutPlayer(Arrive);
        else Arrive();

        void Arrive()
        {
            var machine = GameDigMachineItem.Create(_container);
            if (machine == null)
            {
                ToolType = OwnToolType.DEFAULT;
                onComplete?.Invoke();
                return;
            }
            machine.Transform.LocalPosition = new Vector3(0f, _groupSize.Y / 2f, 0f);
            machine.Sorting?.UpdateLayer(SortingLayerName.ResearchDialog, MaskInteraction.None);
            machine.Sorting?.AddOrder(ItemSortingOrder);
            _item = machine;
            _machine1Act = onComplete;
            machine.RunStart(() => ItemRuningCnt--);
        }
    }

    /// <summary>Sends the waiting machine along the row of <paramref name="block"/>, across the grid and off the screen.</summary>
    public void RunMachine(GameBlock block)
    {
        if (_item == null) return;
        var machine = _item;
        _item = null;
        machine.RunDig(block, _groupSize.X, () =>
        {
            _bg?.FadeinPlayer(null);
            ItemRuningCnt++;
            var act = _machine1Act;
            _machine1Act = null;
            act?.Invoke();
        });
        SoundManager.Instance.PlaySound(SoundType.ItemOil, false);
    }

    /// <summary>The second machine's blast for the next tap; no machine object comes with it.</summary>
    public void OnUseMachine2()
    {
        Debug.Log("重機2 を有効にしました。");
        ToolType = OwnToolType.MACHINE_2;
    }

    /// <summary>The radar: the device lands on the field centre and scans; <paramref name="onComplete"/> comes before it rises away.</summary>
    public void UseRadar(Action? onComplete)
    {
        IsRadarUsed = true;
        var radar = GameDigRadarItem.Create(_container);
        if (radar != null)
        {
            radar.Transform.LocalPosition = new Vector3(_groupSize / 2f, 0f);
            radar.Sorting?.UpdateLayer(SortingLayerName.ResearchDialog, MaskInteraction.None);
            radar.Sorting?.AddOrder(ItemSortingOrder);
            radar.RunStart(onComplete);
        }
        else onComplete?.Invoke();

        Tweening.DelayedCall(0.3f, () =>
        {
            Scan();
            SoundManager.Instance.PlaySound(SoundType.ItemRadar, false);
        }, ignoreTimeScale: false).SetTarget(this);
        if ((RadarItemData?.Level.Value ?? 0) >= 3)
        {
            Tweening.DelayedCall(1.5f, () =>
            {
                var box = _getContainerList.Find(b => !b.IsGet && b.Type == ResearchBoxType.PIECE);
                if (box == null) return;
                box.Show(false);
                box.ShowContainer(true);
            }, ignoreTimeScale: false).SetTarget(this);
        }
    }

    // Every find still in the rock tints its own cells and a ring that overlaps it, mostly off centre.
    void Scan()
    {
        int level = RadarItemData?.Level.Value ?? 0;
        for (int i = 0; i < _partList.Count; i++)
        {
            var part = _partList[i];
            if (part.IsRelease || part.IsRemove || part.RootBlock is not { } root) continue;
            var p = new Vector2Int(root.x, root.y);
            var ring = BlockDirection.Create(0);
            ring.T = BlockDirection.Create(0);
            ring.B = BlockDirection.Create(0);
            ring.TR = BlockDirection.Create(0);
            ring.BR = BlockDirection.Create(0);
            ring.TL = BlockDirection.Create(0);
            ring.BL = BlockDirection.Create(0);
            int r = Utils.GetRandom(1, 10);
            var c = r <= 6 ? GetBlockIdx(RingDirections[r - 1], p) : p;
            bool isSp = part is GameResearchFossilBase;
            if (isSp && level >= 3)
            {
                switch (Utils.GetRandom(1, 4))
                {
                    case 1:
                        ring.B.B = BlockDirection.Create(0);
                        ring.BR.B = BlockDirection.Create(0);
                        ring.BL.B = BlockDirection.Create(0);
                        break;
                    case 2:
                        ring.T.T = BlockDirection.Create(0);
                        ring.TR.T = BlockDirection.Create(0);
                        ring.TL.T = BlockDirection.Create(0);
                        break;
                    case 3:
                        ring.TR.T = BlockDirection.Create(0);
                        ring.TR.TR = BlockDirection.Create(0);
                        ring.TR.BR = BlockDirection.Create(0);
                        break;
                    default:
                        ring.TL.T = BlockDirection.Create(0);
                        ring.TL.TL = BlockDirection.Create(0);
                        ring.TL.BL = BlockDirection.Create(0);
                        break;
                }
            }
            RunRadar(part.Direction, p, root.LayerIdx, 4, isSp, 0.05f * i);
            RunRadar(ring, c, root.LayerIdx, 4, isSp, 0.05f * i);
        }
    }

    /// <summary>
    /// Tints the cells of a pattern rooted at <paramref name="length"/>: each cell in every layer
    /// from <paramref name="layerIdx"/> up to the top, one level weaker for each layer above.
    /// </summary>
    public void RunRadar(BlockDirection? dr, Vector2Int length, int layerIdx, sbyte lv, bool isSp, float delay)
    {
        if (dr == null) return;
        RunRadar(dr.T, GetBlockIdx("T", length), layerIdx, lv, isSp, delay + 0.05f);
        RunRadar(dr.B, GetBlockIdx("B", length), layerIdx, lv, isSp, delay + 0.10f);
        RunRadar(dr.TR, GetBlockIdx("TR", length), layerIdx, lv, isSp, delay + 0.15f);
        RunRadar(dr.BR, GetBlockIdx("BR", length), layerIdx, lv, isSp, delay + 0.20f);
        RunRadar(dr.TL, GetBlockIdx("TL", length), layerIdx, lv, isSp, delay + 0.25f);
        RunRadar(dr.BL, GetBlockIdx("BL", length), layerIdx, lv, isSp, delay + 0.30f);
        for (int l = layerIdx; l >= 0; l--)
        {
            var block = GetBlock(length.X, length.Y, l);
            if (block != null && block.LifeRaw > 0) block.RunRadar((sbyte)(lv - (layerIdx - l)), isSp, delay, true);
        }
    }

    /// <summary>The container: the icon that flew in is replaced by a magnet that carries the reserved box's mark in; the caller's completion runs at once.</summary>
    public void UseContainer(GameItem appealItem, Action? onComplete)
    {
        var p = appealItem.Transform.Position;
        var pos = new Vector3(p.X, p.Y, 0f);
        appealItem.Remove();
        var box = _containerItem;
        if (box != null && GameDigMagnetItem.Create(_container) is { } magnet)
        {
            magnet.Transform.Position = pos;
            magnet.Sorting?.UpdateLayer(SortingLayerName.UI, MaskInteraction.None);
            magnet.Sorting?.AddOrder(MagnetSortingOrder);
            magnet.RunStart(box.Transform, () =>
            {
                box.Show(false);
                box.ShowContainer(true);
            });
        }
        onComplete?.Invoke();
    }
}
