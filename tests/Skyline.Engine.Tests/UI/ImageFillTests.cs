/*
 * Checks how an image's shape is cut down to a fill amount. Two tests call ImageGeometry.Build on
 * a 100 x 100 square and measure the ImageMesh it fills, by sampling it in Coverage and by probing
 * single points. The last goes through an Image component and its GetMesh instead.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class ImageFillTests
{
    private static readonly UiRect Square = new(0f, 0f, 100f, 100f);

    // Points are in the image's units: x to the right, y upwards, the square from (0, 0) to (100, 100).
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 0, true, 1f, 50f, 50f, -1f, -1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0, true, 0.3f, 10f, 50f, 50f, 50f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 1, true, 0.3f, 90f, 50f, 10f, 50f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0, true, 0.25f, 50f, 10f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 0.25f, 1, true, 0.25f, 50f, 90f, 50f, 10f)]
    [InlineData(FillMethod.Horizontal, 0f, 0, true, 0f, -1f, -1f, 1f, 50f)]
    [InlineData(FillMethod.Radial360, 0.25f, 0, true, 0.25f, 25f, 25f, 75f, 25f)]
    [InlineData(FillMethod.Radial360, 0.25f, 0, false, 0.25f, 75f, 25f, 25f, 25f)]
    [InlineData(FillMethod.Radial360, 0.125f, 2, true, 0.125f, 60f, 95f, 40f, 95f)]
    [InlineData(FillMethod.Radial360, 0.75f, 3, true, 0.75f, 75f, 25f, 25f, 25f)]
    [InlineData(FillMethod.Radial360, 0.5f, 1, true, 0.5f, 50f, 10f, 50f, 90f)]
    [InlineData(FillMethod.Radial360, 1f, 0, true, 1f, 99f, 1f, -1f, -1f)]
    public void FillCoversTheExpectedShareAndSide(FillMethod method, float amount, int origin, bool clockwise, float coverage,
        float inX, float inY, float outX, float outY)
    {
        // Origins count 0 bottom, 1 right, 2 top, 3 left for the radial rows. Starting at the
        // left, 0.75 clockwise passes top and right and ends at the bottom, leaving the lower left
        // quarter empty.
        var mesh = new ImageMesh();
        ImageGeometry.Build(Square, 0f, method, amount, origin, clockwise, mesh);

        Assert.InRange(Coverage(mesh), coverage - 0.005f, coverage + 0.005f);
        Assert.Equal(coverage * 10000f, mesh.Area, 0);
        // A negative coordinate in the table means there is no such point to probe, as when
        // nothing or everything is filled.
        if (inX >= 0f) Assert.True(mesh.Contains(new Vector2(inX, inY)), $"({inX}, {inY}) should be filled");
        if (outX >= 0f) Assert.False(mesh.Contains(new Vector2(outX, outY)), $"({outX}, {outY}) should be empty");
    }

    [Theory]
    [InlineData(FillMethod.None, 1f, MathF.PI / 4f)]
    [InlineData(FillMethod.Radial360, 0.5f, MathF.PI / 8f)]
    [InlineData(FillMethod.Horizontal, 0.5f, MathF.PI / 8f)]
    public void RoundedCornersOfHalfTheSideMakeADiscThatFillsLikeOne(FillMethod method, float amount, float coverage)
    {
        var mesh = new ImageMesh();
        ImageGeometry.Build(Square, 50f, method, amount, 0, true, mesh);

        // A radius of 50 gives an area of π·50², which is π/4 of the 10000 square, and half of
        // that at 0.5.
        Assert.InRange(Coverage(mesh), coverage - 0.01f, coverage + 0.01f);
        Assert.False(mesh.Contains(new Vector2(2f, 2f)));
    }

    [Fact]
    public void ImageRebuildsItsShapeWhenTheFillChanges()
    {
        using var ui = new UiTestHost();
        var image = UiTestHost.AddImage(ui.Canvas.SceneObject, "Timer", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0.2f;
        Assert.Equal(2000f, image.GetMesh(new Vector2(100f), new Vector2(0.5f)).Area, 0);

        // The setter clamps to 1. Size and pivot stay the same in both GetMesh calls, so a mesh
        // kept from the first would still show 2000.
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(10000f, image.GetMesh(new Vector2(100f), new Vector2(0.5f)).Area, 0);
    }

    /// <summary>The share of the square's pixel centres the shape covers.</summary>
    private static float Coverage(ImageMesh mesh)
    {
        // Centres lie half a unit inside, so no sample falls on the square's border.
        var covered = 0;
        for (var y = 0; y < 100; y++)
        for (var x = 0; x < 100; x++)
            if (mesh.Contains(new Vector2(x + 0.5f, y + 0.5f))) covered++;
        return covered / 10000f;
    }
}
