using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Plays the dig scene's digs: the radar first, then a tap every 0.35 s, aimed at the buried
/// finds the radar tinted and otherwise at the top layer's cells in a sweep; the machine when a
/// few taps are in, the drink when the stamina runs low. A dig that ends is followed by the next
/// fossil's after the finish has shown for three seconds. Escape leaves the scene's window.
/// </summary>
internal sealed class DigDriver : ScriptBehaviour
{
    const float TapEvery = 0.35f;

    public GameResearchDialog? Dialog;
    int _fossilIdx;
    bool _isFinished;

    GameBlockGroup Field => Dialog!.BlockGroup;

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
            var display = DigScene.PrepareDisplay(DigScene.Fossils[_fossilIdx]);
            if (_fossilIdx == 0 && !Dialog!.Visible) Dialog.Show(display, null, false);
            else Dialog!.InitResearch(display, null);
            while (Field.Status != ResearchStatus.PLAYING) yield return null;
            yield return new WaitForSeconds(0.6f);
            UseItem(done => Field.UseRadar(done));
            yield return new WaitForSeconds(2.2f);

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
                    UseItem(done => Field.UseDrink(DataManager.Instance.Player.GetItem(ItemId.DRINK)?.Value ?? 10, done));
                }
                if (Target() is { } block)
                {
                    Field.TapAt(block.GetQuadTreePosition());
                    taps++;
                }
                yield return new WaitForSeconds(TapEvery);
            }
            while (!_isFinished) yield return null;
            yield return new WaitForSeconds(3f);
            _fossilIdx = (_fossilIdx + 1) % DigScene.Fossils.Length;
        }
    }

    // As the dig screen's item buttons do: the count goes up before, down in the completion.
    void UseItem(Action<Action> use)
    {
        Field.ItemRuningCnt++;
        use(() => Field.ItemRuningCnt--);
    }

    // The top-layer block over a cell of the first find still buried that is not yet dug down to
    // the find; else the first top-layer block still standing.
    GameBlock? Target()
    {
        foreach (var part in Field.PartList)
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
