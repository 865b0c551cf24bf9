/*
 * Checks that Instantiate carries the rectangle, colour and text of a UI object over to the copy.
 */
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Engine.Tests.UI;

public sealed class LayoutElementTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void A_copied_layout_element_keeps_its_rectangle_image_and_text()
    {
        var go = new GameObject("panel", typeof(RectTransform), typeof(UIImage), typeof(UIText));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(108, 40);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition3D = new Vector3(1, 2, 3);
        go.GetComponent<UIImage>()!.Color = Color.Red;
        go.GetComponent<UIText>()!.Text = "label";

        // The values set above differ from plain ones, so a copy with fresh components would not
        // match.
        var copy = EngineObject.Instantiate(go);

        var copyRect = Assert.IsType<RectTransform>(copy.Transform);
        Assert.Equal(new Vector2(108, 40), copyRect.SizeDelta);
        Assert.Equal(new Vector2(0, 1), copyRect.Pivot);
        // Set as the anchored position and read back as the local one: without a parent the two
        // have to agree.
        Assert.Equal(new Vector3(1, 2, 3), copyRect.LocalPosition);
        Assert.Equal(Color.Red, copy.GetComponent<UIImage>()!.Color);
        Assert.Equal("label", copy.GetComponent<UIText>()!.Text);
    }
}
