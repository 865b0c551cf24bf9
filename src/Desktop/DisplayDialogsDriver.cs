using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Takes the prepared museum into the game scene and opens the display dialogs on its timeline.</summary>
internal sealed class DisplayDialogsDriver : ScriptBehaviour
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
        var museum = DataManager.Instance.Museum.Current!;
        yield return new WaitForSeconds(2f);
        reference.UI!.OnTapEdit();
        yield return new WaitForSeconds(2f);
        reference.Game!.OnShowStatusDialog(museum.GetDisplay(101)!);
        yield return new WaitForSeconds(2.5f);
        reference.DisplayStatusDialog!.OnSelectStart(reference.DisplayStatusDialog._selectStartBtnList[^1]);
        reference.DisplayStatusDialog.OnNext();
        yield return new WaitForSeconds(2f);
        reference.DisplayStatusDialog.Hide(true);
        yield return new WaitForSeconds(1f);
        reference.GetSellDialog(true)!.Show(museum.GetDisplay(101)!, true);
        yield return new WaitForSeconds(2.5f);
        reference.GetSellDialog(false)?.OnClose();
        reference.DisplayStatusDialog.Hide(true);
        yield return new WaitForSeconds(1f);
        reference.Game.OnMakeStand(museum.GetFloor(1)!.DisplayList[3]);
        yield return new WaitForSeconds(3f);
        reference.GetMakeDialog(false)?.OnClose();
        yield return new WaitForSeconds(1f);
        reference.GetLayoutDialog(true)!.Show(true);
    }
}
