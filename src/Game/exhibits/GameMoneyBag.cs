/// <summary>
/// A coin bag: a pickup of gold whose label tells who dropped it, a dollar sign for visitors and
/// the doctor, or the dog or cat that left it.
/// </summary>
public class GameMoneyBag : GameMoney
{
    /// <summary>Where the label sits on the bag's patch.</summary>
    static readonly Vector3 LabelPosition = new(0f, 1f, 0f);

    internal SpriteRenderer? _lblRdr;
    internal Sprite? _dollerSpr;
    internal Sprite? _dogSpr;
    internal Sprite? _catSpr;
    MoneyBagLabel _label;

    public MoneyBagLabel Label => _label;

    public void UpdateLabel(MoneyBagLabel label)
    {
        _label = label;
        if (_lblRdr == null) return;
        _lblRdr.Sprite = label switch
        {
            MoneyBagLabel.CAT => _catSpr,
            MoneyBagLabel.DOG => _dogSpr,
            _ => _dollerSpr,
        };
    }

    /// <summary>The bag with its label on the patch, showing the dollar sign.</summary>
    public static GameObject BuildBagTemplate()
    {
        var root = Build<GameMoneyBag>("GameMoneyBagPrefab", PickupArt.Bag, out var body);
        var bag = root.GetComponent<GameMoneyBag>()!;
        bag._dollerSpr = PickupArt.Load(PickupArt.LabelDoller);
        bag._dogSpr = PickupArt.Load(PickupArt.LabelDog);
        bag._catSpr = PickupArt.Load(PickupArt.LabelCat);
        bag._lblRdr = TemplateParts.AddSprite(TemplateParts.Child(body.Transform, "Label", LabelPosition), bag._dollerSpr,
            nameof(SortingLayerName.Default), BodyOrder + 1);
        bag._lblRdr.SharedMaterial = body.SharedMaterial;
        return root;
    }
}
