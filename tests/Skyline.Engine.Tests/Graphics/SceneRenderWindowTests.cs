using static Skyline.Engine.Tests.Graphics.LitSceneFixture;

namespace Skyline.Engine.Tests.Graphics;

public sealed class SceneRenderWindowTests
{
    [WindowFact]
    public void The_lit_scene_draws_each_body_where_the_camera_maths_puts_it_with_its_material()
    {
        FrameProbe? probe = null;
        var shot = WindowRun.Capture(scene =>
        {
            Build(scene);
            probe = new SceneObject("Probe").AddComponent<FrameProbe>();
        }, frames: 24, drawFrom: 1); // the probe weighs the drawing of frames 12 to 22
        var view = Projection(shot.Width, shot.Height);
        Colour At(System.Numerics.Vector3 world) => shot.Around(view.WorldToScreenPoint(world));

        var skyTop = shot.At(20, 10);
        var skyLow = shot.At(20, shot.Height / 2);
        Assert.True(Screenshot.Distance(skyTop, skyLow) > 60, $"the sky should run from one colour to another: {skyTop} at the top, {skyLow} lower down ({shot.Path})");
        Assert.True(Screenshot.Brightness(shot.At(20, shot.Height - 4)) < Screenshot.Brightness(skyLow), "the skyline should stand dark along the bottom");

        var plain = At(PlainBox);
        var flashing = At(FlashingBox);
        Assert.True(Screenshot.Distance(plain, skyLow) > 60, $"the plain box should be drawn at its projected centre: {plain}");
        Assert.True(Screenshot.Brightness(flashing) > Screenshot.Brightness(plain) + 40, $"the flashing box {flashing} should be brighter than its twin {plain}");

        var grey = At(GreySphere);
        var coloured = At(ColouredSphere);
        Assert.True(Screenshot.Chroma(grey) <= 10, $"the sphere with no saturation should be grey: {grey}");
        Assert.True(coloured.B > coloured.R + 60, $"its twin should keep its blue: {coloured}");

        var shown = At(ShownBox);
        var hidden = At(HiddenBox);
        Assert.True(shown.G > Math.Max(shown.R, shown.B) + 60, $"the green box on a drawn layer should be green: {shown}");
        Assert.True(hidden.G < Math.Max(hidden.R, hidden.B) + 30, $"the green box on a layer the camera leaves out should not show: {hidden}");

        var web = At((LineStart + LineEnd) * 0.5f);
        Assert.True(Screenshot.Brightness(web) > 200 && Screenshot.Chroma(web) < 40, $"the web line should be drawn white: {web}");

        var centre = view.WorldToScreenPoint(Burst);
        var changed = 0;
        for (var y = (int)centre.Y - 60; y <= centre.Y + 60; y++)
        {
            var sky = shot.At(20, y);
            for (var x = (int)centre.X - 60; x <= centre.X + 60; x++)
                if (Screenshot.Distance(shot.At(x, y), sky) > 80) changed++;
        }
        Assert.True(changed > 200, $"the confetti should cover part of the sky around the burst; {changed} pixels differ");

        Assert.Equal(0L, probe?.AllocatedBytes);
        Assert.Equal(2, probe?.UploadedMeshes);
    }
}
