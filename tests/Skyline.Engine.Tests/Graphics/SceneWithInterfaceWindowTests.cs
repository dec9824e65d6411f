/*
 * Draws a canvas over the shared lit scene and checks by pixel that both appear. The callback
 * builds the scene first, then an outlined title at the top and a labelled button at the bottom;
 * the captured image is then sampled at places derived from that layout. The pixel positions are
 * half the canvas units, so changing a size or offset means changing the matching sample.
 */
using System.Numerics;
using Skyline.Engine.UI;
using static Skyline.Engine.Tests.Graphics.LitSceneFixture;

namespace Skyline.Engine.Tests.Graphics;

public sealed class SceneWithInterfaceWindowTests
{
    private static readonly Colour ButtonOrange = new(255, 150, 20);

    [WindowFact]
    public void The_interface_draws_over_the_lit_scene_with_outlined_Chinese_and_Latin_text_and_a_button()
    {
        var shot = WindowRun.Capture(scene =>
        {
            Build(scene);
            var canvas = new SceneObject("Interface");
            canvas.AddComponent<Canvas>();
            var title = canvas.AddChild("Title").AddComponent<Text>(t =>
            {
                t.Content = "关卡 7 LEVEL";
                t.FontSize = 110f;
                t.OutlineColour = new Colour(20, 16, 40);
                t.OutlineWidth = 9f;
            });
            // Place takes an anchor, a size and an offset with Y pointing up: this hangs the title
            // 40 units below the top centre, while the button stands 40 units above the bottom
            // centre.
            title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 160f), new Vector2(0f, -40f));
            var face = canvas.AddChild("Button").AddComponent<Image>(i =>
            {
                i.Colour = ButtonOrange;
                i.CornerRadius = 40f;
            });
            face.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 40f));
            face.SceneObject.AddComponent<Button>();
            var label = face.SceneObject.AddChild("Label").AddComponent<Text>(t =>
            {
                t.Content = "挑战 GO";
                t.FontSize = 80f;
            });
            label.RectTransform.Stretch();
        }, frames: 12, withUi: true);

        var view = Projection(shot.Width, shot.Height);
        var grey = shot.Around(view.WorldToScreenPoint(GreySphere));
        Assert.True(Screenshot.Chroma(grey) <= 10, $"the scene under the interface still draws its grey sphere: {grey} ({shot.Path})");

        // At half scale the button is 280 pixels wide and centred 60 above the bottom. A point 120
        // left of centre is 20 inside its edge, meant to be clear of the centred label.
        var buttonEdge = shot.At(shot.Width / 2 - 120, shot.Height - 20 - 40);
        Assert.True(Screenshot.Distance(buttonEdge, ButtonOrange) < 60, $"the button face should be orange near its edge: {buttonEdge}");

        int white = 0, dark = 0;
        // Rows 20 to 99 are the title's band: 40 units of offset and 160 of height, both halved.
        for (var y = 20; y < 20 + 80; y++)
        for (var x = 20; x < shot.Width - 20; x++)
        {
            var c = shot.At(x, y);
            if (Screenshot.Brightness(c) > 230) white++;
            else if (Screenshot.Brightness(c) < 40) dark++;
        }
        Assert.True(white > 400 && dark > 400, $"the title should show white glyphs in a dark outline: {white} white, {dark} dark pixels");
    }
}
