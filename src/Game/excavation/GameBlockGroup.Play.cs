using System.Globalization;

// Playing one dig: taps charge stamina, finds are released and credited as their cells are dug
// through, and the dig ends when the stamina is spent, every block is dug or every buried part is found.
public partial class GameBlockGroup
{
    const float TapRadius = 6f;
    const int LowStaminaPercent = 30;
    static readonly Color GaugeBgLow = new(75f / 255f, 52f / 255f, 52f / 255f, 1f);

    static GameResearchDialog? Dialog => GameReference.Instance?.ResearchDialog;

    /// <summary>Play begins: the get boxes take the kinds of the fossil finds from the front of the list, the figures start digging.</summary>
    public void StartGame()
    {
        bool isContainer = Dialog?.IsContainer ?? false;
        int i = 0;
        for (; i < _partList.Count && _partList[i] is GameResearchFossilBase; i++)
        {
            if (i >= _getContainerList.Count) continue;
            var box = _getContainerList[i];
            if (_partList[i] is GameResearchFossilPiece)
            {
                box.UpdateView(ResearchBoxType.PIECE, true);
                _containerPiece = box;
                continue;
            }
            box.UpdateView(ResearchBoxType.STANDARD, true);
            if (_containerItem == null && i >= 2 && isContainer)
            {
                _containerItem = box;
                box.Hide(false);
            }
        }
        for (; i < _getContainerList.Count; i++) _getContainerList[i].UpdateView(ResearchBoxType.NONE, false);

        _bg?.StartGame();
        _status = ResearchStatus.PLAYING;
        OnStart?.Invoke();
    }

    // An ended dig stays ended: the main screen's leave button can end the dig behind the refill
    // dialog, and that dialog's close must not open the field to taps again.
    public void PauseGame()
    {
        if (_status == ResearchStatus.RESULT) return;
        _status = ResearchStatus.PAUSE;
        foreach (var block in _blockList)
            if (block.LayerIdx == 0) block.Pause();
    }

    public void ResumeGame()
    {
        if (_status == ResearchStatus.RESULT) return;
        _status = ResearchStatus.PLAYING;
        foreach (var block in _blockList)
            if (block.LayerIdx == 0) block.Resume();
    }

    /// <summary>A press on the field: the top-layer block nearest the press within a radius of 6 takes the tap.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_status != ResearchStatus.PLAYING || ItemRuningCnt > 0 || _quadTreeList == null) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        var local = Transform.InverseTransformPoint(world);
        TapAt(new Vector2(local.X, local.Y));
    }

    /// <summary>The hit test of a press at <paramref name="p"/> in the field's own frame.</summary>
    public void TapAt(Vector2 p)
    {
        if (_status != ResearchStatus.PLAYING || ItemRuningCnt > 0 || _quadTreeList == null) return;
        var probe = QuadTreeMover.Create(_quadTreeList);
        probe.InitWithCircle(TapRadius);
        probe.Position = p;
        probe.UpdateMorton(false);
        QuadTreeMover? best = null;
        float bestDist = float.MaxValue;
        foreach (var hit in probe.Cell!.IsCollisions(_quadTreeList)!)
        {
            float d = Vector2.Distance(hit.Position, p);
            if (d < bestDist)
            {
                best = hit;
                bestDist = d;
            }
        }
        if (best?.Target is GameBlock block) block.OnTap();
    }

    /// <summary>Charges the tap that dug from <paramref name="ctl"/>: the rate times the tool's cost, never more than is left.</summary>
    public void RunDig(GameBlock ctl)
    {
        IsStart = true;
        int cost = (int)_rate * (OwnToolData?.Target?.Cost ?? 0);
        Count = Math.Min(Count + cost, CountTotal);
        if (ToolType != OwnToolType.DEFAULT) RunMachine(ctl);
        ToolType = OwnToolType.DEFAULT;

        TweenEx.Clear(_gaugeTw, false);
        _gaugeTw = null;
        if (_gauge != null)
        {
            _gauge.UpdateValue(CountLeft, false, null);
            if (cost != 0)
            {
                _gauge.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
                _gaugeTw = _gauge.Transform.TweenScale(Vector3.One, 0.2f);
            }
        }
        OSManager.Instance.RunFeedback(FeedbackType.Light);
    }

    /// <summary>Equips an owned tool for the next taps; a tool not owned changes nothing.</summary>
    public void OnChangeTool(int toolId)
    {
        var tools = DataManager.Instance.Tool;
        var own = tools.GetById(toolId);
        if (own == null) return;
        tools.SetEquip(own);
        _ownToolDt = own;
    }

    /// <summary>The damage-rate switch: single, double (from level 10), triple (from level 20), back to single.</summary>
    public void OnUpdateDamageRate()
    {
        var player = DataManager.Instance.Player;
        _rate = _rate switch
        {
            PowerRate.TRIPLE => PowerRate.SINGLE,
            PowerRate.DOBULE => player.IsDigRate3Release ? PowerRate.TRIPLE : PowerRate.SINGLE,
            _ => player.IsDigRate2Release ? PowerRate.DOBULE : PowerRate.SINGLE,
        };
        player.DigRate.Value = _rate;
        player.DigRateInfoType.Value = InformationType.NONE;
        UpdateDamageRate(true);
    }

    public void UpdateDamageRate(bool isAnim)
    {
        if (_powBtn != null)
        {
            _powBtn.UpdateInfo(DataManager.Instance.Player.DigRateInfoType.Value);
            _powBtn.UpdateView(true);
        }
        _gauge?.UpdateDamageRate(_rate);
    }

    /// <summary>The gauge's colours: white and green above 30 %, dark with a blinking red meter at 30 % and below.</summary>
    public void OnGaugeUpdate(GameGauge gauge)
    {
        bool low = StaminaPercent(gauge.Value, gauge.ValueMax) <= LowStaminaPercent;
        TweenEx.Clear(_gaugeBgTw, false);
        _gaugeBgTw = gauge.BgRdr.TweenColor(low ? GaugeBgLow : Color.White, 0.2f);
        var meter = gauge.MeterRdr;
        if (!low)
        {
            TweenEx.Clear(_gaugeMeterTw, false);
            _gaugeMeterTw = null;
            meter.Color = Constants.CLR_LIFE_1;
        }
        else if (_gaugeMeterTw == null)
        {
            meter.Color = Constants.CLR_LIFE_0;
            var dark = Color.Lerp(Constants.CLR_LIFE_0, Color.Black, 0.3f);
            _gaugeMeterTw = Tweening.Sequence()
                .Append(meter.TweenColor(dark, 0.7f).SetEase(Ease.Linear))
                .Append(meter.TweenColor(Constants.CLR_LIFE_0, 0.7f).SetEase(Ease.Linear))
                .SetLoops(-1)
                .SetTarget(meter);
        }
    }

    /// <summary>
    /// <paramref name="left"/> of <paramref name="total"/> in whole percent, a half going to the even
    /// neighbour: the one rounding of the gauge's colours and of the refill offer.
    /// </summary>
    public static int StaminaPercent(int left, int total) =>
        total > 0 ? (int)Math.Round(left * 100m / total, MidpointRounding.ToEven) : 0;

    /// <summary>The stamina balloon counts the total up; the gauge follows every step.</summary>
    public void OnUpdateBalloon(int value)
    {
        CountTotal = value;
        if (_gauge == null) return;
        _gauge.ValueMax = value;
        _gauge.UpdateValue(CountLeft, false, null);
    }

    public bool CheckEnd() => CountLeft <= 0 || IsCrushedAll || FossilCount >= FossilCountTotal;

    public bool IsCrushedAll => _blockList.TrueForAll(b => b.LifeRaw <= 0);

    public bool IsItemRuning => ItemRuningCnt > 0;

    /// <summary>The buried fossil parts the player does not own yet.</summary>
    public int GetFossilNotOwnCountTotal() => _partList.Count(p => p is GameResearchFossil { Data.IsOwn: false });

    // After every settled tap: the side strip, the finds now dug free, the end check, the tutorial.
    void OnBlockResearch(GameBlock? block)
    {
        if (!_isShowSide && IsLowerLayerOpened())
        {
            _bg?.Frame?.BorderBottomUpperFieldRdr?.TweenFade(0.4f, 0.3f);
            _isShowSide = true;
        }

        bool isFossilPart = false;
        for (int i = _partList.Count - 1; i >= 0; i--)
        {
            var part = _partList[i];
            if (!part.GetPart(false, () => OnRelease(part))) continue;
            switch (part)
            {
                case GameResearchFossil fossil:
                    CreditPart(fossil);
                    SoundManager.Instance.PlaySound(SoundType.FossilGet, false);
                    isFossilPart = true;
                    break;
                case GameResearchFossilPiece piece:
                    DataManager.Instance.Collection.AddPieceCnt(piece.FossilId, _fossilId, true);
                    SoundManager.Instance.PlaySound(SoundType.FossilGet, false);
                    break;
                case GameResearchMoney money:
                    if (money.AmountType == AmountType.GEM)
                    {
                        SoundManager.Instance.PlaySound(SoundType.GemGet, false);
                        GameReference.Instance?.UI?.MoneyGauge?.RunExpandGem(true, true);
                    }
                    else SoundManager.Instance.PlaySound(SoundType.MoneyGet, false);
                    _partList.RemoveAt(i);
                    break;
            }
        }
        if (isFossilPart) OSManager.Instance.RunFeedback(FeedbackType.Medium);

        RunEnd();
        OnResearch?.Invoke(block);
        GameReference.Instance?.Tutorial?.UpdateTutorial(6, ok =>
        {
            if (!ok) return;
            TweenEx.Clear(_firstTw, false);
            _firstTw = null;
        });
        DataManager.Instance.Game.ClearPauseTime();
    }

    // On a field of three or four layers, a dug-through second-layer block in the three lowest rows shows the lower strip.
    bool IsLowerLayerOpened()
    {
        var arr = GetBlockArr(1);
        if (arr == null) return false;
        int rows = Math.Min(arr.GetLength(1), 3);
        for (int r = 0; r < rows; r++)
            for (int k = 0; k < arr.GetLength(0); k++)
                if (arr[k, r] is { Life: <= 0 }) return true;
        return false;
    }

    void CreditPart(GameResearchFossil find)
    {
        var partDt = find.Data!;
        var fossilDt = partDt.Parent!;
        bool wasComplete = fossilDt.IsComplete;
        bool wasOwn = partDt.IsOwn;
        fossilDt.AddPartCnt(partDt.Id, true);
        if (!wasComplete && fossilDt.IsComplete) fossilDt.AddCompCnt(true);
        var disp = Dialog?.Data;
        if (disp != null && disp.StandType == StandType.TYPE_1 && !wasOwn && disp.Stand1PartList.Count < DisplayData.STAND1_PART_LIST_MAX)
            disp.AddStand1Part(DataManager.Instance.Museum.Current?.Fossil.GetByTarget(fossilDt), partDt);
        if (partDt.Info.Type == InformationType.NEW) _isGetFossilNew = true;
        FossilCount++;
    }

    // A released fossil find goes into the first free box of its kind (or stays where it is); money flies to the gauge.
    void OnRelease(GameResearchPartBase part)
    {
        if (part is GameResearchMoney money)
        {
            money.RunCatch(GameResearchMoney.CatchPoint());
            return;
        }
        if (part is not GameResearchFossilBase fossil) return;
        var kind = fossil is GameResearchFossilPiece ? ResearchBoxType.PIECE : ResearchBoxType.STANDARD;
        _getContainerList.Find(b => !b.IsGet && b.Type == kind)?.RunGet(fossil);
    }

    /// <summary>
    /// Ends the dig when an end condition holds. With every buried part found, the gold still in the
    /// rock is collected, one coin every 0.2 s, and the end waits for it; gems stay buried.
    /// </summary>
    public void RunEnd()
    {
        if (_status == ResearchStatus.RESULT || !CheckEnd()) return;
        float delay = 0f;
        if (FossilCount >= FossilCountTotal)
        {
            try
            {
                int n = 0;
                foreach (var part in _partList.ToList())
                {
                    if (part is not GameResearchMoney { AmountType: AmountType.GOLD } money || money.IsRelease || money.IsRemove) continue;
                    n++;
                    money.GetPartAndCatch(0.2f * n, true);
                }
                delay = 0.2f * n;
            }
            catch (Exception e)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
            }
        }
        _status = ResearchStatus.RESULT;
        EndGame(delay + 0.5f);
        Dialog?.HideFooter(true);
    }

    /// <summary>Ends the dig: the finish is announced after <paramref name="delay"/>, the fossil's play is counted and the base state saved at once.</summary>
    public void EndGame(float delay)
    {
        _status = ResearchStatus.RESULT;
        _setupTwList.Add(Tweening.DelayedCall(delay, () =>
        {
            OnFinish?.Invoke();
            _bg?.EndGame();
            GameResearchFossilBase.ClearMaterial();
            GameResearchMoney.ClearMaterial();
        }, ignoreTimeScale: false).SetTarget(this));

        var disp = Dialog?.Data;
        if (disp?.Own?.Target is { } fossil)
        {
            fossil.AddPlayCnt(Count, true);
            // The fossil complete, not the single-part stand full: the catch-up must still reach the parts left.
            fossil.DigFailedCnt = _isGetFossilNew || disp.GetIsCompleteRaw() ? 0 : fossil.DigFailedCnt + 1;
        }
        DataManager.Instance.Save(DataType.BASE);
    }
}
