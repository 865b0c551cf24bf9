using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Takes the prepared museum into the game scene and opens the item and collection dialogs on its
/// timeline, each by a tap where a player would tap: the item tab, the bus ticket's detail button,
/// the detail's and the shop's close, the collection tab, the book's next page twice and its
/// close, the edit tab and the selection's light button, the light dialog's close and the
/// selection's, then the item tab again and the light item's use button.
/// </summary>
internal sealed class ItemSceneDriver : SandboxGameDriver
{
    protected override IEnumerator Timeline(GameReference reference)
    {
        var ui = reference.UI!;
        yield return new WaitForSeconds(1.5f);
        yield return SandboxTap.TapWhenShown(ui._itemBtn);
        yield return new WaitForSeconds(3.5f);
        var shop = reference.GetShopDialog(false);
        yield return SandboxTap.TapWhenShown(shop?.GetItemPart((int)ItemId.BUS)?._detailBtn);
        yield return new WaitForSeconds(3.5f);
        yield return SandboxTap.TapWhenShown(reference.GetItemDetailDialog(false)?._closeBtn);
        yield return SandboxTap.TapWhenShown(shop?._closeBtn);
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(ui.Transform.FindDescendant("Collection")?.GetComponent<WorldButton>());
        yield return new WaitForSeconds(3f);
        var book = reference.GetCollectionDialog(false);
        yield return SandboxTap.TapWhenShown(book?._nextBtn);
        yield return new WaitForSeconds(2f);
        yield return SandboxTap.TapWhenShown(book?._nextBtn);
        yield return new WaitForSeconds(2f);
        yield return SandboxTap.TapWhenShown(book?._closeBtn);
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(ui._editGrp.Find("EditBtn")?.GetComponent<WorldButton>());
        yield return SandboxTap.TapWhenShown(reference.SelectDialog?._lightBtn);
        yield return new WaitForSeconds(4f);
        yield return SandboxTap.TapWhenShown(reference.LightDialog?._closeBtn);
        yield return SandboxTap.TapWhenShown(reference.SelectDialog?._closeBtn);
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(ui._itemBtn);
        yield return new WaitForSeconds(1.5f);
        yield return SandboxTap.TapWhenShown(reference.GetShopDialog(false)?.GetItemPart((int)ItemId.LIGHT)?.ItemButton);
    }
}
