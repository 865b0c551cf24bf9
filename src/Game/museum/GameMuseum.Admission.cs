using System.Globalization;

/// <summary>
/// Every walker that enters the world is made here: visitors and passers-by, bus children,
/// animals and the doctor. Visits and display views are counted into the save state, and the
/// reward for the time the game was away is worked out and booked. The dialogs' show and hide
/// hide and show the room's walkers and coins and chain the main screen's prompts.
/// </summary>
public partial class GameMuseum
{
    int _personBusCntEnd;

    /// <summary>Bus visitors still in the museum; the bus leaves when the last has gone.</summary>
    public int PersonBusCntEnd => _personBusCntEnd;

    /// <summary>A visitor from the root room's street ends, the grounds or the bus stop.</summary>
    public GamePerson? CreatePerson(EntranceType type, bool isThrough) => Root is { } root ? CreatePerson(root, type, isThrough) : null;

    /// <summary>A visitor already on the grounds of <paramref name="room"/>.</summary>
    public GamePerson? CreatePersonByWay(GameMuseumRoom room, bool isThrough) => CreatePerson(room, EntranceType.WAY, isThrough);

    /// <summary>
    /// A visitor of the next look in the pool (a bus brings children), made in the room and set
    /// walking: its whole visit, or, passing through, past the museum in the root room and
    /// through the room elsewhere. It heads for the lit display first while a light item has
    /// long enough to run.
    /// </summary>
    public GamePerson? CreatePerson(GameMuseumRoom room, EntranceType type, bool isThrough)
    {
        var et = type == EntranceType.BUS ? new PersonEntity(PersonType.CHILD, Utils.GetRandom(1, 6)) : GetPersonEt();
        var person = GamePerson.Create(et.Type, et.Id, room.PersonContainer ?? room.Transform);
        if (person == null) return null;
        person.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Person{0}", et.Id);
        room.JoinPerson(person);
        if (type != EntranceType.BUS && room != Current) person.HideContent();
        person.Sorting.UpdateLayer(room.BaseLayerName, MaskInteraction.VisibleInsideMask);

        var player = DataManager.Instance.Player;
        if (player.LightSecLeft.Value >= LightPriorityMinSec && person.Type != PersonType.MAIN && !person.IsAnimal
            && DataManager.Instance.Museum.Current?.GetDisplay(player.LightDispId.Value) is { } lit)
            person.SetPriorityDispEntity(lit);

        person.OnRemove = OnVisitorRemove;
        if (!isThrough) person.RunStartToExit(type, false);
        else if (room.Data?.IsRoot == true) person.RunThrough(type, null);
        else person.RunStartToExit(type, true);
        return person;
    }

    // A visitor who arrives with less of the light item left than this does not head for it.
    const float LightPriorityMinSec = 10f;

    void OnVisitorRemove(GamePerson person)
    {
        person.JoinedRoom?.UnjoinPerson(person);
        if (!person.IsBus) return;
        _personBusCntEnd = Math.Max(_personBusCntEnd - 1, 0);
        if (_personBusCntEnd == 0 && _isBus) RunFadeoutBus();
    }

    /// <summary>A dog or cat passing the root room from a street end; an id of 0 or less picks look 1 or 2.</summary>
    public GamePerson? CreateAnimal(PersonType type, int id)
    {
        if (id <= 0) id = Utils.GetRandom(1, 2);
        var root = Root;
        if (root == null) return null;
        var animal = GameAnimal.Create(type, id, root.PersonContainer ?? root.Transform);
        if (animal == null) return null;
        root.JoinPerson(animal);
        if (root != Current) animal.HideContent();
        animal.Sorting.UpdateLayer(root.BaseLayerName, MaskInteraction.VisibleInsideMask);
        animal.OnRemove = p => p.JoinedRoom?.UnjoinPerson(p);
        animal.RunThrough(EntranceType.SIDE, null);
        return animal;
    }

    /// <summary>
    /// The doctor, once: at the bus stop under the tutorial's hand, otherwise coming in from a
    /// street end to the displays with news. None while a doctor walks.
    /// </summary>
    public GamePerson? CreateDoctor(bool isTutorial)
    {
        if (Doctor != null && !Doctor.IsDestroyed) return null;
        var root = Root;
        if (root == null) return null;
        var doctor = GamePerson.Create(PersonType.MAIN, 2, root.PersonContainer ?? root.Transform);
        if (doctor == null) return null;
        root.JoinPerson(doctor);
        doctor.Sorting.UpdateLayer(root.BaseLayerName, MaskInteraction.VisibleInsideMask);
        doctor.GameObject.Name = "Doctor";
        doctor.OnRemove = p =>
        {
            p.JoinedRoom?.UnjoinPerson(p);
            if (Doctor == p) Doctor = null;
        };
        if (isTutorial)
        {
            doctor.UpdateTilePos(_entranceBusPosList[0]);
            doctor.RunManual();
        }
        else
        {
            doctor.UpdateTilePos(GetEntranceTypePos(EntranceType.SIDE));
            doctor.RunStartToExit(EntranceType.SIDE, false);
        }
        Doctor = doctor;
        return doctor;
    }

    /// <summary>Queues visitors for the let-in tick; bus visitors are also counted until they leave.</summary>
    public void AddPerson(EntranceType type, int cnt)
    {
        if (type == EntranceType.BUS)
        {
            _personBusCnt += cnt;
            _personBusCntEnd += cnt;
        }
        else _personCnt += cnt;
    }

    void OnPersonVisit(GamePerson person) => DataManager.Instance.Museum.Current?.AddVisitor(1);

    void OnPersonDisplay(GamePerson person, DisplayData dispDt) => dispDt.Own?.Target?.AddVisitor(1, true);

    /// <summary>Asks the server clock how long the game was away and books the reward for it.</summary>
    public void UpdateRewardClose() => NetworkManager.Instance.GetCloseSec(sec =>
    {
        if (sec > 0) UpdateCloseReward(sec);
    });

    /// <summary>
    /// The reward for <paramref name="sec"/> seconds away: visitors at one per 10 s (raised by the
    /// museum's percent) shared out over the displays showing owned fossils, each worth the
    /// displays' average charge; a museum of few or cheap displays earns at most 1000.
    /// </summary>
    public void GetCloseReward(long sec, out long money, out long moneyMax, out int museumVisitor, out Dictionary<int, int> dispDic)
    {
        dispDic = new Dictionary<int, int>();
        museumVisitor = 0;
        var museum = DataManager.Instance.Museum.Current;
        var displays = museum == null
            ? new List<DisplayData>()
            : museum.GetAllDisplayList().Where(d => d.IsRelease && d.Own?.Target is { PartCnt: > 0 }).ToList();
        long sum = 0;
        foreach (var d in displays)
        {
            var fossil = d.Own!.Target!;
            sum += Math.Max((int)Math.Floor(fossil.ChargeBase * fossil.OwnPercent * 0.01 * 0.8), 1);
        }
        int n = Math.Max(displays.Count, 1);
        long avg = Math.Max(sum / n, 10);
        long e = Math.Max((long)Math.Ceiling(1000.0 / (n * avg)), 20);
        int percent = museum?.VisitorNum.Percent ?? 0;
        long v = Math.Clamp((long)MathF.Floor((percent + 100) * 0.01f * sec / 10f), 0, n * e);
        long g = Math.Clamp(v / n, 0, e);
        long r = Math.Max(v - g * n, 0);
        money = avg * v;
        if (e > 20) money = Math.Min(money, 1000);
        moneyMax = Math.Max(n * e * avg, 1000);
        for (int i = 0; i < displays.Count; i++)
        {
            int visitors = (int)(i < r ? g + 1 : g);
            dispDic[displays[i].Id] = visitors;
            museumVisitor += visitors;
        }
    }

    /// <summary>Books the reward for the time away: visitors on the fossils and the museum, gold into the stored close reward.</summary>
    public void UpdateCloseReward(long sec)
    {
        GetCloseReward(sec, out long money, out long moneyMax, out int museumVisitor, out var dispDic);
        var dm = DataManager.Instance;
        var museum = dm.Museum.Current;
        foreach (var (dispId, visitors) in dispDic)
            museum?.GetDisplay(dispId)?.Own?.Target?.AddVisitor(visitors, true);
        dm.Game.AddCloseReward(money, moneyMax);
        museum?.AddVisitor(museumVisitor);
        GameReference.Instance?.UI?.UpdateRewardCloseTxt();
    }

    // Dialogs on top of dialogs hide the room's walkers and coins; they come back when at most one is left.
    void OnDialogShowComplete(GameDialog dialog)
    {
        if (GameDialog.BackBtnList.Count > 1) Current?.HideMoveContents(false, false);
    }

    // The last dialog closed: the tab bar, then the ending, the review and the login check each get their turn.
    void OnDialogHideComplete(GameDialog dialog)
    {
        if (GameDialog.BackBtnList.Count == 0 && GameReference.Instance?.UI is { } ui)
        {
            if (_moveType == MuseumMoveType.AUTO) ui.ShowTab2(true);
            if (DataManager.Instance.Game.IsReserveEnding) ui.ShowEnding();
            if (GameDialog.BackBtnList.Count == 0) ui.ShowReview();
            if (GameDialog.BackBtnList.Count == 0) ui.CheckLogin(0f);
        }
        if (GameDialog.BackBtnList.Count <= 1) Current?.ShowMoveContents();
    }
}
