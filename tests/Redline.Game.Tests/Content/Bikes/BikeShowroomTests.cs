/*
 * Showroom scenes are loaded in a headless host to check that each bike's name can be read from
 * the main camera.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;

namespace Redline.Game.Tests.Content.Bikes;

public class BikeShowroomTests
{
    // World text reads along its right as seen looking along its forward; from behind it reads mirrored.
    [Theory]
    [InlineData("BikeShowroom")]
    [InlineData("BikeSide3")]
    [InlineData("BikeQuarter5")]
    public void TheBikesNamesReadFromTheCamera(string scene)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        BikeShowroom.Register(host.runtime.catalogue);
        host.LoadScene(scene);
        host.Step();
        var camera = Camera.main!.transform;
        var labels = EngineObject.FindObjectsOfType<TextMesh>().Where(t => t.name == "Name").ToList();
        // Without this the loop would pass on a scene that has no labels at all.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var toLabel = label.transform.position - camera.position;
            Assert.True(Vector3.Dot(label.transform.forward, toLabel) > 0f, $"'{label.text}' is seen from behind");
            // Both vectors have length 1, so 0.5 allows a label to be turned up to 60 degrees from
            // the camera's right. Mirrored text gives a negative value.
            Assert.True(Vector3.Dot(label.transform.right, camera.right) > 0.5f, $"'{label.text}' does not read left to right");
        }
    }
}
