using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Plays the dig scene's road: the map for an empty display, a tap on the fossil's dig point, the
/// confirmation's dig button, then the dig: the radar first, a tap every 0.35 s aimed at the
/// finds the radar tinted and otherwise at the top layer's cells in a sweep, the machine when a
/// few taps are in, the drink when the stamina runs low. The results are left to walk, then
/// closed; a piece study is watched and closed; then the next fossil's road begins. Escape
/// leaves the scene's window.
/// </summary>
internal sealed class DigDriver : ScriptBehaviour
{
    const float TapEvery = 0.35f;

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
            map.GetPoint(fossilId)?.OnTap();
            yield return new WaitForSeconds(2f);
            var confirm = Reference.GetDigDialog(false);
            confirm?.OnOk(confirm._okBtn);

            while (Field.Status != ResearchStatus.PLAYING) yield return null;
            yield return new WaitForSeconds(0.6f);
            UseItem(done => Field.UseRadar(done));
            yield return new WaitForSeconds(2.2f);
            yield return Dig();

            while (!_isFinished) yield return null;
            GameResultDialog? results = null;
            while ((results = Reference.GetResultDialog(false)) == null || !results.Visible) yield return null;
            while (!results.IsEnd) yield return null;
            yield return new WaitForSeconds(2.5f);
            results.OnClose();
            yield return new WaitForSeconds(1f);

            if (Reference.GetStudyDialog(false) is { } study)
            {
                yield return new WaitForSeconds(1.5f);
                float waited = 0f;
                while (!study.Visible && study.GameObject.ActiveSelf && waited < 8f)
                {
                    waited += Time.DeltaTime;
                    yield return null;
                }
                yield return new WaitForSeconds(2f);
                if (study.Visible) study.OnClose();
                yield return new WaitForSeconds(1f);
            }
            _fossilIdx = (_fossilIdx + 1) % DigScene.Fossils.Length;
        }
    }

    IEnumerator Dig()
    {
        int taps = 0;
        bool machineUsed = false, drinkUsed = false;
        while (!_isFinished && Field.Status != ResearchStatus.RESULT)
        {
            if (Field.IsItemRuning)
            {
                yield return null;
                continue;
            }
            if (!machineUsed && taps == 6)
            {
                machineUsed = true;
                UseItem(done => Field.UseMachine1(done));
                yield return new WaitForSeconds(1.2f);
            }
            else if (!drinkUsed && Field.CountLeft * 100 <= Field.CountTotal * 30)
            {
                drinkUsed = true;
                UseItem(done => Dialog.OnRewardSuccess(DataManager.Instance.Player.GetItem(ItemId.DRINK)?.Value ?? 10, done));
            }
            if (Target() is { } block)
            {
                Field.TapAt(block.GetQuadTreePosition());
                taps++;
            }
            yield return new WaitForSeconds(TapEvery);
        }
    }

    // As the dig screen's item buttons do: the count goes up before, down in the completion.
    static void UseItem(Action<Action> use)
    {
        Field.ItemRuningCnt++;
        use(() => Field.ItemRuningCnt--);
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
