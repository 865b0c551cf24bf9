using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Takes the prepared museum into the game scene and opens the display dialogs on its timeline,
/// each by a tap where a player would tap: the edit tab, display 101's marker, the status
/// dialog's choosing and next buttons, its back button, the sell button and the sell dialog's
/// close, the status dialog's close, display 104's marker for a stand, the making dialog's close
/// and the selection's layout button.
/// </summary>
internal sealed class DisplayDialogsDriver : SandboxGameDriver
{
    protected override IEnumerator Timeline(GameReference reference)
    {
        var museum = DataManager.Instance.Museum.Current!;
        yield return new WaitForSeconds(2f);
        yield return SandboxTap.TapWhenShown(reference.UI!._editGrp.Find("EditBtn")?.GetComponent<WorldButton>());
        yield return new WaitForSeconds(2f);
        yield return SandboxTap.TapWhenShown(Marker(reference, 101));
        yield return new WaitForSeconds(2.5f);
        var status = reference.DisplayStatusDialog!;
        yield return SandboxTap.TapWhenShown(SandboxTap.Shown(status._selectStartBtnList));
        yield return SandboxTap.TapWhenShown(status._nextBtn);
        yield return new WaitForSeconds(1.5f);
        yield return SandboxTap.TapWhenShown(SandboxTap.Shown(status._closeBtnList));
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(status._sellBtn);
        yield return new WaitForSeconds(2.5f);
        yield return SandboxTap.TapWhenShown(reference.GetSellDialog(false)?._closeBtn);
        yield return SandboxTap.TapWhenShown(SandboxTap.Shown(status._closeBtnList));
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(Marker(reference, museum.GetFloor(1)!.DisplayList[3].Id));
        yield return new WaitForSeconds(3f);
        yield return SandboxTap.TapWhenShown(reference.GetMakeDialog(false)?._closeBtn);
        yield return new WaitForSeconds(1f);
        yield return SandboxTap.TapWhenShown(reference.SelectDialog?._layoutBtn);
    }

    // The selection's marker over a display.
    static WorldButton? Marker(GameReference reference, int displayId) =>
        reference.SelectDialog?.BtnList.FirstOrDefault(b => b is GameSelectButton s && s.Data?.Id == displayId && b.GameObject.ActiveInHierarchy);
}
