/// <summary>The digging machine of the oil item: it drives in from the left, waits, then ploughs one row of the field and drives off to the right.</summary>
public class GameDigMachineItem : GameDigItem
{
    public const string StateStay = "DigItem202_1_Stay";
    public const string StateDig = "DigItem202_1_Dig";

    public static GameDigMachineItem? Create(Transform parent) => Create<GameDigMachineItem>(GameResource.Instance?.DigItem202_1Prefab, parent);

    public override void RunStart(Action? onComplete)
    {
        Show(false);
        PlayState(StateStay);
        float x = Transform.LocalPosition.X;
        Transform.LocalPositionX(-200f);
        Transform.TweenLocalMoveX(x, 0.4f).OnComplete(onComplete);
    }

    /// <summary>Drives to the row of <paramref name="block"/>, across to <paramref name="targetPosX"/> digging, and off the screen; then <paramref name="onComplete"/> and it is gone.</summary>
    public void RunDig(GameBlock block, float targetPosX, Action? onComplete)
    {
        Tweening.Sequence()
            .Append(Transform.TweenLocalMoveY(block.Transform.LocalPosition.Y, 0.2f))
            .AppendCallback(() => PlayState(StateDig))
            .Append(Transform.TweenLocalMoveX(targetPosX, 1f).SetEase(Ease.Linear))
            .Append(Transform.TweenMoveX(200f, 0.4f))
            .AppendCallback(() =>
            {
                onComplete?.Invoke();
                Remove();
            })
            .SetTarget(this);
    }

    public const string TemplatePath = "Prefabs/World/DigItem202_1Prefab";

    /// <summary>The machine with its shadow; idling it rocks on its tracks, digging it swings its bucket.</summary>
    public static GameObject BuildTemplate()
    {
        var stay = Frames(StateStay, "Body", 0.25f, ResearchArt.MachineFrame0, ResearchArt.MachineFrame1);
        var dig = Frames(StateDig, "Body", 0.12f, ResearchArt.MachineFrame1, ResearchArt.MachineFrame2)
            .AddLocalPosition("Body", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.12f, new Vector3(0f, -1f, 0f)), new Keyframe<Vector3>(0.24f, Vector3.Zero));
        var controller = new RuntimeAnimatorController("DigItem202_1").AddState(StateStay, stay).AddState(StateDig, dig);
        var item = BuildRoot<GameDigMachineItem>("DigItem202_1", controller);
        TemplateParts.AddSprite(TemplateParts.Child(item.Transform, "Shadow", new Vector3(0f, -1f, 0f)), ResearchArt.Load(ResearchArt.ItemShadow), ItemLayer, 0);
        TemplateParts.AddSprite(TemplateParts.Child(item.Transform, "Body"), ResearchArt.Load(ResearchArt.MachineFrame0), ItemLayer, 1);
        return item.GameObject;
    }
}
