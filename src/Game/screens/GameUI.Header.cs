using System.Globalization;

/// <summary>
/// The main screen's header, tab bar, tutorial and bus buttons, share group with the dig screen's
/// close button, and the full-screen cover with the transfer message. Each piece slides in and
/// out on its own tween, which a new request kills first. The tab bar lays itself out by what the
/// player has opened: the edit group moves left as the status and item buttons join it.
/// </summary>
public partial class GameUI
{
    const float PieceHiddenY = -100f;
    const float ShareHiddenX = -100f;
    const float ShareCloseX = -49f;
    const float ResearchShareX = 37f;
    const float ResearchCloseX = -12f;
    const float ResearchSlideSeconds = 0.2f;
    const float EditXAlone = -70f;
    const float EditXWithStatus = -110f;
    const float EditXWithItems = -150f;
    const float StatusXAlone = -70f;
    const float StatusXWithItems = -110f;
    const int DebugMoney = 100000;
    const int DebugGem = 10;
    const int DebugDigs = 5;

    bool _isTab;
    bool _isTogglePause;
    Tween? _headerTw;
    Tween? _tabTw;
    Tween? _tutorialTw;
    Tween? _busTw;
    Tween? _shareTw;
    Tween? _researchCloseTw;
    Tween? _coverTw;

    /// <summary>Whether the tab bar is up (or coming up).</summary>
    public bool IsTabShown => _isTab;

    public void ShowHeader(bool isAnim)
    {
        TweenEx.Clear(_headerTw, false);
        _headerTw = null;
        _headerTf.GameObject.SetActive(true);
        _headerTf.LocalPositionY(0f);
        if (isAnim) _headerTw = _headerTf.TweenLocalMoveY(0f, SlideSeconds).SetTarget(_headerTf);
        // The item info under it gave up while the header was away; a light burning now shows.
        _itemInfo.UpdateView(isAnim);
    }

    public void HideHeader(bool isAnim)
    {
        TweenEx.Clear(_headerTw, false);
        _headerTw = null;
        if (!isAnim)
        {
            _headerTf.GameObject.SetActive(false);
            return;
        }
        _headerTw = _headerTf.TweenLocalMoveY(0f, SlideSeconds).SetTarget(_headerTf)
            .OnComplete(() => _headerTf.GameObject.SetActive(false));
    }

    /// <summary>Does nothing: the tab bar comes back through the idle pass of the touch step.</summary>
    public void ShowTab(bool isAnim) { }

    /// <summary>Shows the tab bar with the floor navigation and the item info, laid out by what the player has opened; nothing while it is shown.</summary>
    public void ShowTab2(bool isAnim)
    {
        if (!_isInit || _isTab) return;
        // The offers beside the bar come up with it, and they ask whether it is shown.
        _isTab = true;
        TweenEx.Clear(_tabTw, false);
        _tabTw = null;
        _tabTf.Show(false);
        if (isAnim)
        {
            _tabTf.Transform.LocalPositionY(PieceHiddenY);
            _tabTw = _tabTf.Transform.TweenLocalMoveY(0f, SlideSeconds).SetTarget(_tabTf);
        }
        else _tabTf.Transform.LocalPositionY(0f);

        ShowMoveRoom(isAnim);
        ShowRewardPerson(isAnim);
        ShowRewardClose(isAnim);
        _itemInfo.UpdateView(isAnim);

        var dm = DataManager.Instance;
        float editX = EditXAlone;
        if (dm.Collection.GetCompCntAll() > 0)
        {
            bool items = dm.Museum.Current?.IsItemRelease == true;
            editX = items ? EditXWithItems : EditXWithStatus;
            _levelupBtn.Show(false);
            _levelupBtn.Transform.LocalPositionX(items ? StatusXWithItems : StatusXAlone);
            _levelupBtn.InitBasePosition();
            var museumDt = dm.Museum.Current;
            _levelupBtn.UpdateInfo(museumDt == null ? InformationType.NONE : Information.Merge(museumDt.GetCleanerInfoType(), museumDt.GetCommonInfoType()));
            GameReference.Instance?.Tutorial?.ShowTutorial(7);
            if (items)
            {
                _itemBtn.Show(false);
                _itemBtn.UpdateInfo(dm.Game.ItemInfoType);
            }
            else _itemBtn.Hide(false);
        }
        else
        {
            _levelupBtn.Hide(false);
            _itemBtn.Hide(false);
        }
        _editGrp.LocalPositionX(editX);
    }

    public void HideTab(bool isAnim)
    {
        TweenEx.Clear(_tabTw, false);
        _tabTw = null;
        _isTab = false;
        if (isAnim) _tabTw = _tabTf.Transform.TweenLocalMoveY(PieceHiddenY, SlideSeconds).SetTarget(_tabTf).OnComplete(() => _tabTf.Hide(false));
        else _tabTf.Hide(false);
        HideMoveFloor(isAnim);
        HideRewardPerson(isAnim);
        HideRewardClose(isAnim);
    }

    public void ShowTutorialBtn(bool isAnim) => ShowRising(_tutorialBtn, ref _tutorialTw, isAnim);

    public void HideTutorialBtn(bool isAnim) => HideSinking(_tutorialBtn, ref _tutorialTw, isAnim);

    public void ShowBusBtn(bool isAnim) => ShowRising(_busSkipBtn, ref _busTw, isAnim);

    public void HideBusBtn(bool isAnim) => HideSinking(_busSkipBtn, ref _busTw, isAnim);

    static void ShowRising(ObjectBase piece, ref Tween? tw, bool isAnim)
    {
        TweenEx.Clear(tw, false);
        tw = null;
        piece.Show(false);
        if (!isAnim)
        {
            piece.Transform.LocalPositionY(0f);
            return;
        }
        piece.Transform.LocalPositionY(PieceHiddenY);
        tw = piece.Transform.TweenLocalMoveY(0f, SlideSeconds).SetTarget(piece);
    }

    static void HideSinking(ObjectBase piece, ref Tween? tw, bool isAnim)
    {
        TweenEx.Clear(tw, false);
        tw = null;
        if (!isAnim)
        {
            piece.Hide(false);
            return;
        }
        tw = piece.Transform.TweenLocalMoveY(PieceHiddenY, SlideSeconds).SetTarget(piece).OnComplete(() => piece.Hide(false));
    }

    void ClearShareTw()
    {
        TweenEx.Clear(_shareTw, false);
        TweenEx.Clear(_researchCloseTw, false);
        _shareTw = null;
        _researchCloseTw = null;
    }

    /// <summary>Shows the share group; the dig screen's close button goes back behind it.</summary>
    public void ShowShare(bool isAnim)
    {
        ClearShareTw();
        _shareContents.Show(false);
        if (!isAnim)
        {
            _shareContents.Transform.LocalPositionX(0f);
            _researchCloseBtn.Transform.LocalPositionX(ShareCloseX);
            return;
        }
        _shareTw = _shareContents.Transform.TweenLocalMoveX(0f, SlideSeconds).SetTarget(_shareContents);
        _researchCloseTw = _researchCloseBtn.Transform.TweenLocalMoveX(ShareCloseX, SlideSeconds).SetTarget(_researchCloseBtn)
            .OnComplete(() => _researchCloseBtn.Hide(false));
    }

    public void HideShare(bool isAnim)
    {
        ClearShareTw();
        if (!isAnim)
        {
            _shareContents.Hide(false);
            return;
        }
        _shareTw = _shareContents.Transform.TweenLocalMoveX(ShareHiddenX, SlideSeconds).SetTarget(_shareContents)
            .OnComplete(() => _shareContents.Hide(false));
    }

    /// <summary>The dig screen's footer is up: its close button slides out from behind the share group.</summary>
    public void ShowResearchClose(bool isAnim)
    {
        ClearShareTw();
        _shareContents.Show(false);
        _researchCloseBtn.Show(false);
        if (!isAnim)
        {
            _shareContents.Transform.LocalPositionX(0f);
            _researchCloseBtn.Transform.LocalPositionX(ResearchCloseX);
            return;
        }
        _shareTw = _shareContents.Transform.TweenLocalMoveX(ResearchShareX, ResearchSlideSeconds).SetTarget(_shareContents);
        _researchCloseTw = _researchCloseBtn.Transform.TweenLocalMoveX(ResearchCloseX, ResearchSlideSeconds).SetTarget(_researchCloseBtn);
    }

    public void HideResearchClose(bool isAnim)
    {
        ClearShareTw();
        ShowShare(isAnim);
    }

    /// <summary>Fades the cover in from clear over <paramref name="dur"/>, then calls back.</summary>
    public void FadeinCover(float dur, Action? OnComplete)
    {
        TweenEx.Clear(_coverTw, false);
        _cover.Show(false);
        var r = _cover.Renderer!;
        r.Alpha(0f);
        _coverTw = r.TweenFade(1f, dur).SetTarget(r).OnComplete(() => OnComplete?.Invoke());
    }

    /// <summary>Fades the cover out over <paramref name="dur"/>, hides it, then calls back.</summary>
    public void FadeoutCover(float dur, Action? OnComplete)
    {
        TweenEx.Clear(_coverTw, false);
        var r = _cover.Renderer!;
        _coverTw = r.TweenFade(0f, dur).SetTarget(r).OnComplete(() =>
        {
            _cover.Hide(false);
            OnComplete?.Invoke();
        });
    }

    /// <summary>
    /// Puts up the transfer cover with the transfer id and pauses everything; nothing here lifts
    /// it again. The id is logged masked: it is the account's login.
    /// </summary>
    public void FadeinCoverByRestore(Action? OnComplete)
    {
        TweenEx.Clear(_coverTw, false);
        _coverTw = null;
        _cover.Show(false);
        _cover.Renderer!.Alpha(1f);
        _transferMsgRdr.Show(false);
        var id = DataManager.Instance.Game.TransferId;
        _transferIdTxt.Text = GetTransferIdText(id);
        OnComplete?.Invoke();
        GameReference.Instance?.Game?.PauseAll();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "MigrationId: {0}", new string('*', id.Length)));
    }

    /// <summary>Asks the tutorial for its step-2 hint; the museum asks after its start and after the first coin catch.</summary>
    public void ShowTutorial2() => GameReference.Instance?.Tutorial?.ShowTutorial(2);

    /// <summary>The edit tab: the selection mode over the current room, centred.</summary>
    public void OnTapEdit()
    {
        var reference = GameReference.Instance;
        reference?.Tutorial?.UpdateTutorial(2, null);
        Museum?.UpdateCenterPosition(true, 1f, null, false);
        reference?.SelectDialog?.Show(true);
        HideTab(true);
    }

    public void OnTapStatus()
    {
        var reference = GameReference.Instance;
        reference?.Tutorial?.UpdateTutorial(7, null);
        reference?.GetMuseumStatusDialog(true)?.Show(true);
        HideTab(true);
    }

    public void OnTapItemInMuseum() => ShowShop(ItemUseType.MUSEUM);

    /// <summary>The item shop for the dig's items; the dig screen's item button calls it too.</summary>
    public void OnTapItemInDig() => ShowShop(ItemUseType.DIG);

    void ShowShop(ItemUseType useType)
    {
        GameReference.Instance?.GetShopDialog(true)?.Show(useType, true);
        HideTab(true);
    }

    public void OnTapSettring()
    {
        GameReference.Instance?.GetConfigDialog(true)?.Show(true);
        HideTab(true);
    }

    /// <summary>The collection book; the tab bar stays.</summary>
    public void OnTapCollection() => GameReference.Instance?.GetCollectionDialog(true)?.Show(true);

    /// <summary>The map to browse: stand type 2 on page 1, with its tabs, points not tappable. The tab bar goes, as it would open its dialogs under the map.</summary>
    public void OnTapMap()
    {
        GameReference.Instance?.MapDialog?.Show(StandType.TYPE_2, 1, true, false, false, true);
        HideTab(true);
    }

    /// <summary>Pauses the museum, or resumes the museum this paused.</summary>
    public void OnTogglePause()
    {
        _isTogglePause = !_isTogglePause;
        if (GameReference.Instance?.Game is not { } game) return;
        if (_isTogglePause) game.PauseMuseum();
        else game.ResumeMuseum();
    }

    public void OnTestMoney() => DataManager.Instance.GoldAmount.Add(DebugMoney, true);

    public void OnTestGem() => DataManager.Instance.GemAmount.Add(DebugGem, true);

    /// <summary>What the panel's old dialog test did is gone; it says so.</summary>
    public void OnTestDialogRelease() => Debug.LogError("この機能は削除しました。");

    /// <summary>Marks the current room for tile debugging; nothing in the game reads the mark.</summary>
    public void OnTestDebugTile()
    {
        if (Museum?.Current is { } room) room.IsDebugTile = true;
    }

    public void OnTestAds() => AdsManager.Instance?.ShowTestSuite();

    // The analytics and cloud tests have nothing behind them on this edition; their buttons stay
    // so the panel keeps its layout.
    public void OnTestAnalytics() { }

    public void OnTestCloudSignOut() { }

    public void OnTestCloudList() { }

    public void OnTestCloudRemove() { }

    public void OnCloudLoadConfirm() { }

    /// <summary>The review prompt, whatever <see cref="ShowReview"/> would ask.</summary>
    public void OnTestReview() => GameReference.Instance?.GetReviewDialog(true)?.Show(true);

    /// <summary>
    /// Leaves the selected display's fossil one part short of complete: every part but the first
    /// one not yet owned becomes owned, and five digs are counted.
    /// </summary>
    public void OnTestReachFossil()
    {
        if (DataManager.Instance.Museum.Current?.SelectedDisplay?.Own?.Target is not { IsComplete: false } fossil) return;
        bool skipped = false;
        foreach (var part in fossil.PartList)
        {
            if (!skipped && !part.IsOwn)
            {
                skipped = true;
                continue;
            }
            fossil.AddPartCnt(part.Id, true);
        }
        fossil.AddPlayCnt(DebugDigs, true);
    }
}
