using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Plays the dig scene's road with taps at the screen positions of the controls, as a player
/// would: the map for an empty display, a tap on the fossil's dig point, the drink and the oil
/// reserved on the confirmation and its dig button, then the dig: the radar, and a tap every
/// 0.35 s (the first sends the machine along its row) aimed at the finds the radar tinted and
/// otherwise at the top layer's cells in a sweep. The
/// results are left to walk, then closed by their button; a piece study is watched and closed;
/// then the next fossil's road begins. Escape leaves the scene's window.
/// </summary>
internal sealed class DigDriver : ScriptBehaviour
{
    const float TapEvery = 0.35f;
    static readonly ItemId[] Reserved = { ItemId.DRINK, ItemId.OIL };

    int _fossilIdx;
    bool _isFinished;

    static GameReference Reference => GameReference.Instance!;
    static GameResearchDialog Dialog => Reference.ResearchDialog!;
    static GameBlockGroup Field => Dialog.BlockGroup;

    protected override void Start()
    {
        Field.OnFinish += () => _isFinished = true;
        StartCoroutine(Play());
    }

    IEnumerator Play()
    {
        while (true)
        {
            _isFinished = false;
            int fossilId = DigScene.Fossils[_fossilIdx];
            var display = DigScene.PrepareDisplay(fossilId);

            var map = Reference.MapDialog!;
            map.Show(display, true);
            yield return new WaitForSeconds(2f);
            yield return SandboxTap.Tap(map.GetPoint(fossilId));
            yield return new WaitForSeconds(1f);
            if (Reference.GetDigDialog(false) is { } confirm)
            {
                foreach (var id in Reserved)
                {
                    yield return SandboxTap.Tap(confirm.ItemReserveBtnList.FirstOrDefault(b => b.ItemId == id));
                    yield return new WaitForSeconds(0.2f);
                }
                yield return new WaitForSeconds(0.4f);
                yield return SandboxTap.Tap(confirm._okBtn);
            }

            while (Field.Status != ResearchStatus.PLAYING) yield return null;
            yield return new WaitForSeconds(0.6f);
            // A reserved radar flies out of the main screen's money gauge, which this scene does
            // not have, so the radar's own effect is started here instead.
            Field.ItemRuningCnt++;
            Field.UseRadar(() => Field.ItemRuningCnt--);
            yield return new WaitForSeconds(2.2f);
            yield return Dig();

            while (!_isFinished) yield return null;
            GameResultDialog? results = null;
            while ((results = Reference.GetResultDialog(false)) == null || !results.Visible) yield return null;
            while (!results.IsEnd) yield return null;
            yield return new WaitForSeconds(2.5f);
            yield return SandboxTap.Tap(results._closeBtn);
            yield return new WaitForSeconds(1f);

            if (Reference.GetStudyDialog(false) is { } study)
            {
                yield return new WaitForSeconds(1.5f);
                float waited = 0f;
                while (!(study.Visible && study._closeBtn is { } close && close.GameObject.ActiveInHierarchy) && study.GameObject.ActiveSelf && waited < 8f)
                {
                    waited += Time.DeltaTime;
                    yield return null;
                }
                yield return new WaitForSeconds(2f);
                if (study.Visible) yield return SandboxTap.Tap(study._closeBtn);
                yield return new WaitForSeconds(1f);
            }
            _fossilIdx = (_fossilIdx + 1) % DigScene.Fossils.Length;
        }
    }

    IEnumerator Dig()
    {
        while (!_isFinished && Field.Status != ResearchStatus.RESULT)
        {
            // A running item is waited for, but the machine waits for the tap that sends it.
            if (Field.IsItemRuning && Field.ToolType == GameBlockGroup.OwnToolType.DEFAULT)
            {
                yield return null;
                continue;
            }
            if (Target() is { } block) yield return SandboxTap.TapWorld(block.Transform.Position);
            yield return new WaitForSeconds(TapEvery);
        }
    }

    // The top-layer block over a cell of the first find still buried that is not yet dug down to
    // the find, a collection piece first (it leads on to the study); else the first top-layer block
    // still standing.
    static GameBlock? Target()
    {
        foreach (var part in Field.PartList.OrderBy(p => p is GameResearchFossilPiece ? 0 : 1))
        {
            if (part.IsRelease || part.RootBlock is not { } root) continue;
            foreach (var cell in Cells(root, part.Direction))
                if (cell.LifeRaw > 0 && Field.GetBlock(cell.x, cell.y, 0) is { } top) return top;
        }
        return Field.BlockList.FirstOrDefault(b => b.LayerIdx == 0 && b.LifeRaw > 0);
    }

    static IEnumerable<GameBlock> Cells(GameBlock? block, BlockDirection? dr)
    {
        if (block == null || dr == null) yield break;
        yield return block;
        foreach (var (child, link) in new[] { (dr.T, block.T), (dr.B, block.B), (dr.TR, block.TR), (dr.BR, block.BR), (dr.TL, block.TL), (dr.BL, block.BL) })
            foreach (var c in Cells(link, child)) yield return c;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
