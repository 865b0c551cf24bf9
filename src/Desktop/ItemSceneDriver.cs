using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Takes the prepared museum into the game scene and opens the item and collection dialogs on its timeline.</summary>
internal sealed class ItemSceneDriver : ScriptBehaviour
{
    protected override void Start()
    {
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StartCoroutine(Timeline());
    }

    IEnumerator Timeline()
    {
        yield return new WaitUntil(() => GameReference.Instance?.UI != null);
        var reference = GameReference.Instance!;
        yield return new WaitForSeconds(1.5f);
        var shop = reference.GetShopDialog(true)!;
        shop.Show(ItemUseType.MUSEUM, true);
        yield return new WaitForSeconds(3.5f);
        shop.GetItemPart((int)ItemId.BUS)?.OnShowDetail();
        yield return new WaitForSeconds(3.5f);
        reference.GetItemDetailDialog(false)?.OnClose();
        shop.OnClose();
        yield return new WaitForSeconds(1f);
        var book = reference.GetCollectionDialog(true)!;
        book.Show(true);
        yield return new WaitForSeconds(3f);
        book.RunNext();
        yield return new WaitForSeconds(2f);
        book.RunNext();
        yield return new WaitForSeconds(2f);
        book.OnClose();
        yield return new WaitForSeconds(1f);
        reference.LightDialog?.Show(true);
        yield return new WaitForSeconds(4f);
        reference.LightDialog?.Hide(true);
        yield return new WaitForSeconds(1f);
        shop = reference.GetShopDialog(true)!;
        shop.Show(ItemUseType.MUSEUM, true);
        yield return new WaitForSeconds(1.5f);
        shop.GetItemPart((int)ItemId.LIGHT)?.ItemButton?.OnUse();
    }
}
