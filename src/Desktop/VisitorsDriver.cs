using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Keeps the visitors scene lively: a walk-in visitor is queued every 1.5 s while fewer than a
/// dozen walk the museum, and a dog and a cat pass by in the first seconds rather than after the
/// museum's five minutes. At the start the boarded walls beside the stairs break open, after a
/// few seconds a bus brings a class of children, and every 2.5 s a tap catches the oldest coin of
/// the room on screen once it has lain there a while, so coins are seen flying to the money gauge.
/// </summary>
internal sealed class VisitorsDriver : ScriptBehaviour
{
    const int Crowd = 12;

    GameMuseum? _museum;

    protected override void Start()
    {
        _museum = GetComponent<GameMuseum>();
        StartCoroutine(QueueVisitors());
        StartCoroutine(SendAnimals());
        StartCoroutine(SendBus());
        StartCoroutine(BreakWall());
        StartCoroutine(CatchCoins());
    }

    // The walls beside the stairs are boarded up again for a moment and break open.
    IEnumerator BreakWall()
    {
        var hall = _museum?.Root;
        hall?.UpdateTutorialBreak(0, false);
        yield return new WaitForSeconds(1f);
        hall?.UpdateTutorialBreak(2, true);
    }

    IEnumerator SendBus()
    {
        yield return new WaitForSeconds(4f);
        if (_museum is { IsBus: false }) _museum.RunFadeinBus(6, null);
    }

    IEnumerator QueueVisitors()
    {
        while (true)
        {
            yield return new WaitForSeconds(1.5f);
            if (_museum == null) continue;
            int walking = _museum.FloorList.Sum(r => r.PersonList.Count(p => !p.IsRemove && !p.IsPlayer));
            if (walking < Crowd) _museum.AddPerson(EntranceType.SIDE, 1);
        }
    }

    // A tap on the oldest coin once it has lain a while: the main screen's touch catches
    // everything within its reach.
    IEnumerator CatchCoins()
    {
        var seen = new HashSet<GameMoney>();
        while (true)
        {
            yield return new WaitForSeconds(2.5f);
            if (_museum?.Current is not { } room || room.MoneyList is not { Count: > 0 } coins) continue;
            var oldest = coins[0];
            if (seen.Contains(oldest)) yield return SandboxTap.TapWorld(oldest.Transform.Position);
            seen = new HashSet<GameMoney>(coins);
        }
    }

    IEnumerator SendAnimals()
    {
        yield return new WaitForSeconds(2f);
        _museum?.CreateAnimal(PersonType.DOG, 0);
        yield return new WaitForSeconds(3f);
        _museum?.CreateAnimal(PersonType.CAT, 3);
    }
}
