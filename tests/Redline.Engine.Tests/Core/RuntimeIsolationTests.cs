/*
 * Checks that layers, instance ids and created objects belong to one EngineRuntime. The static
 * calls used here act on the current runtime: creating a HeadlessHost makes its runtime current,
 * MakeCurrent switches back, and disposing the newer host restores the earlier one.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class RuntimeIsolationTests
{
    [Fact]
    public void LayersDefinedInOneRuntimeAreNotSeenByAnother()
    {
        using var first = new HeadlessHost();
        Layers.Define(9, "Ghost");
        Assert.Equal(9, LayerMask.NameToLayer("Ghost"));

        using var second = new HeadlessHost();
        Assert.Equal(-1, LayerMask.NameToLayer("Ghost"));
        // The test never defines this layer, so a new runtime must come with it.
        Assert.Equal(8, LayerMask.NameToLayer("IgnoreCollision"));
        // A name that is not known adds no bit to the mask.
        Assert.Equal(0, LayerMask.GetMask("Ghost"));

        first.runtime.MakeCurrent();
        Assert.Equal("Ghost", LayerMask.LayerToName(9));
        Assert.Equal(1 << 9, LayerMask.GetMask("Ghost"));
    }

    [Fact]
    public void InstanceIdsCountInEachRuntimeInCreationOrder()
    {
        int[] Ids()
        {
            using var host = new HeadlessHost();
            var a = new GameObject("a");
            var b = new GameObject("b").AddComponent<Probe>();
            return [a.GetInstanceID(), a.transform.GetInstanceID(), b.gameObject.GetInstanceID(), b.GetInstanceID()];
        }

        int[] first = Ids();
        // The ids must already be in ascending order: object, its transform, next object, its
        // added component.
        Assert.Equal(first.Order(), first);
        Assert.Equal(first.Length, first.Distinct().Count());
        // A second fresh runtime must hand out the very same numbers, so the count cannot carry on
        // from the first.
        Assert.Equal(first, Ids());
    }

    [Fact]
    public void DisposingANewerRuntimeMakesTheEarlierOneCurrentAgain()
    {
        using var first = new HeadlessHost();
        using (var second = new HeadlessHost())
        {
            Assert.Same(second.runtime, EngineRuntime.Current);
        }
        Assert.Same(first.runtime, EngineRuntime.Current);
        Assert.NotNull(new GameObject("still works").transform);
    }
}
