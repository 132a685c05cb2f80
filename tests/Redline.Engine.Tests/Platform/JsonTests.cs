/*
 * Checks that Json writes an object's fields and not its properties, restores them, and reports
 * bad text through a result instead of an exception.
 */
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Platform;

public class JsonTests
{
    public sealed class Progress
    {
        public int coins = 100;
        public float bestLap = 61.5f;
        public List<string> owned = ["bike0"];
        public Vector3 spawn = new(1f, 2f, 3f);
        /// <summary>
        /// A property, present only so that the test can show it is left out.
        /// </summary>
        public int Derived => coins * 2;
    }

    [Fact]
    public void TheSameObjectGivesTheSameIndentedTextOfItsFieldsOnly()
    {
        var progress = new Progress();
        string a = Json.ToJson(progress, prettyPrint: true);
        string b = Json.ToJson(progress, prettyPrint: true);
        Assert.Equal(a, b);
        Assert.Contains("\"coins\": 100", a);
        Assert.DoesNotContain("Derived", a);
        // Magnitude is a property of the nested vector, so this checks that the fields-only rule
        // holds below the top level too.
        Assert.DoesNotContain("magnitude", a);
    }

    [Fact]
    public void RoundTripAndOverwriteKeepUnnamedFields()
    {
        var back = Json.FromJson<Progress>(Json.ToJson(new Progress { coins = 7 }));
        Assert.Equal(7, back.coins);
        Assert.Equal(new Vector3(1f, 2f, 3f), back.spawn);

        // The value differs from the initial 61.5, so finding 50 afterwards shows the field was
        // left alone and not reset to its default.
        var target = new Progress { bestLap = 50f };
        Json.FromJsonOverwrite("{\"coins\": 3}", target);
        Assert.Equal(3, target.coins);
        Assert.Equal(50f, target.bestLap);
    }

    [Fact]
    public void InvalidTextIsAnErrorNotACrash()
    {
        Assert.False(Json.TryFromJson<Progress>("{ nope", out _, out string? error));
        Assert.NotNull(error);
    }
}
