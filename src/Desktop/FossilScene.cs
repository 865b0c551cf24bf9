using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The fossil hall, for looking at every fossil the game has: the fossils of one stand size to a
/// page, each on a plank with its name, some complete (the picture, hung from its chains where it
/// has them) and some only partly dug (the parts found so far on their wires). The last page holds
/// the great stand's fossils, the three single-part fossils with their part buttons, the
/// single-part stand with four parts placed and two collection pieces' pictures, one still
/// gathering its pieces. A page turns every eight seconds or at a tap:
/// "--frames 60" shows the small stands' fossils, each further 480 frames the next page.
/// </summary>
internal static class FossilScene
{
    public const string Name = "fossils";
    public const float PageSeconds = 8f;

    const float Top = 304f;
    const float Width = 344f;
    const float LabelDrop = 11f;

    static readonly Color Label = new(0.95f, 0.88f, 0.72f);

    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>The pages: the fossils shown on each and how many to a row.</summary>
    public static readonly (int[] Ids, int Columns)[] Pages =
    {
        (Stand(StandType.TYPE_2).ToArray(), 3),
        (Stand(StandType.TYPE_3).ToArray(), 3),
        (Stand(StandType.TYPE_4).Take(8).ToArray(), 2),
        (Stand(StandType.TYPE_4).Skip(8).ToArray(), 2),
        (Stand(StandType.TYPE_5).ToArray(), 1),
    };

    static IEnumerable<int> Stand(StandType type) => FossilArt.FossilIds.Where(id => FossilMaster.GetStandType(id) == type);

    static void Build()
    {
        SandboxScene.Open();
        SandboxScene.AddWall(new Vector2(360, 640));

        var root = new GameObject("Fossils").Transform;
        var driver = root.GameObject.AddComponent<FossilSceneDriver>();
        for (int p = 0; p < Pages.Length; p++)
        {
            var page = new GameObject($"Page{p + 1}").Transform;
            page.SetParent(root, false);
            float bottom = Shelves(page, Pages[p].Ids, Pages[p].Columns, p);
            if (p == Pages.Length - 1) SingleParts(page, bottom - 24f);
            driver.Pages.Add(page.GameObject);
            page.GameObject.SetActive(p == 0);
        }
    }

    // Rows of fossils on planks, each row as tall as its tallest fossil; the lowest row's bottom is returned.
    static float Shelves(Transform page, int[] ids, int columns, int pageIndex)
    {
        float cell = Width / columns, y = Top;
        for (int r = 0; r * columns < ids.Length; r++)
        {
            var row = ids.Skip(r * columns).Take(columns).ToArray();
            var views = new List<(GameFossil View, float X)>();
            float height = 0f;
            for (int c = 0; c < row.Length; c++)
            {
                float x = -Width * 0.5f + cell * (c + 0.5f);
                var view = Owned(row[c], page, (pageIndex * 7 + r * columns + c) % 3);
                var picture = view.TotalList[0].Total!.GetComponent<SpriteRenderer>()!;
                height = MathF.Max(height, picture.Sprite!.Size.Y + picture.Transform.LocalPosition.Y - picture.Sprite.Size.Y * 0.5f + (view._chainCtl != null ? 14f : 0f));
                views.Add((view, x));
            }
            float floor = y - height - 4f;
            for (int c = 0; c < views.Count; c++)
            {
                var (view, x) = views[c];
                view.InitLocalPosition(new Vector2(MathF.Round(x), MathF.Round(floor)));
                view.UpdateView(false);
                Plank(page, new Vector2(MathF.Round(x), MathF.Round(floor)), cell - 8f);
                Text(page, Localization.Translate($"fossil_name_{row[c]}").ToUpperInvariant(), new Vector2(MathF.Round(x), MathF.Round(floor - LabelDrop)));
            }
            y = floor - LabelDrop - 12f;
        }
        return y;
    }

    // A third of the fossils complete, a third with most of their parts, a third with a few.
    static GameFossil Owned(int fossilId, Transform parent, int share)
    {
        var own = DataManager.Instance.Museum.Current!.AddFossil(fossilId, true);
        var fossil = own.Target!;
        foreach (var part in fossil.PartList)
            part.IsOwn = share == 0 || (part.Id * 7 + fossilId) % 10 < (share == 1 ? 7 : 3) || part.Id == fossil.PartList.Count;
        fossil.UpdateOwnPercent();
        return GameFossil.CreateByOwnId(own.Id, parent)!;
    }

    // The single-part fossils with their buttons, and the single-part stand with four parts on it.
    static void SingleParts(Transform page, float top)
    {
        var museum = DataManager.Instance.Museum.Current!;
        var display = museum.GetAllDisplayList().First(d => d.StandType == StandType.TYPE_1);
        display.MakeStand();
        var ids = Stand(StandType.TYPE_1).ToArray();
        float y = top;
        for (int i = 0; i < ids.Length; i++)
        {
            var own = museum.AddFossil(ids[i], true);
            foreach (var part in own.Target!.PartList) part.IsOwn = part.Id % 4 != 2;
            own.Target.UpdateOwnPercent();
            var view = (GameFossil1Collection)GameFossil.CreateByOwnId(own.Id, page)!;
            int rows = (own.Target.PartList.Count + 5) / 6;
            view.InitLocalPosition(new Vector2(-36f, MathF.Round(y - 16f)));
            if (i < 2) display.AddStand1Part(own, own.Target.GetPart(1 + i * 2));
            if (i < 2) display.AddStand1Part(own, own.Target.GetPart(3 + i * 2));
            view.SetButtonVisible(true, false, false);
            view.UpdateView(false);
            Text(page, Localization.Translate($"fossil_name_{ids[i]}").ToUpperInvariant(), new Vector2(-36f, MathF.Round(y + 12f)));
            y -= 28f * rows + 26f;
        }
        var stand = new GameObject("SingleStand").AddComponent<GameDisplay>();
        stand._type = DisplayType.STATUS;
        stand.InitInStatus(display.Id);
        stand.Transform.SetParent(page, false);
        stand.Transform.LocalPosition = new Vector3(122f, MathF.Round(top - 60f), 0f);
        var main = GameFossil1Main.Create(GameFossil1Main.MainFossilId, stand)!;
        main.UpdateView(false);
        Plank(page, new Vector2(122f, MathF.Round(top - 60f) + 6f), 72f);

        // Two pieces' pictures: one gathering its pieces, one complete.
        var gathering = GameFossilPiece.Create(1406, page)!;
        gathering.Transform.LocalPosition = new Vector3(118f, MathF.Round(top - 150f), 0f);
        gathering.UpdateView(7, false);
        var whole = GameFossilPiece.Create(1414, page)!;
        whole.Transform.LocalPosition = new Vector3(118f, MathF.Round(top - 250f), 0f);
        whole.UpdateView(6, false);
    }

    static void Plank(Transform parent, Vector2 at, float width)
    {
        var r = new GameObject("Plank").AddComponent<SpriteRenderer>();
        r.Transform.SetParent(parent, false);
        r.Transform.LocalPosition = new Vector3(at.X, at.Y - 3f, 0f);
        r.Sprite = DemoArt.Plank();
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(MathF.Round(width), 7f);
        r.SortingOrder = -5;
    }

    static void Text(Transform parent, string text, Vector2 at) => SandboxScene.Text(parent, text, at, 0.5f, 3000, Label, "Label");
}
