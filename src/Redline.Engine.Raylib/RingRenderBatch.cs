using System.Runtime.InteropServices;
using Raylib_cs;

namespace Redline.Engine.Raylib;

/// <summary>
/// An rlgl batch with many vertex buffers, taken in turn at each flush. raylib's own batch refills
/// one buffer at every flush, and under software GL writing a buffer that a queued draw still reads
/// makes the driver rasterize everything queued first: the UI, which flushes at each panel, clip and
/// text run, waited for the whole frame dozens of times. A frame ends with the swap, which finishes
/// every draw, so a ring as long as a frame's flushes never waits.
/// </summary>
sealed unsafe class RingRenderBatch : IDisposable
{
    readonly RenderBatch* _batch;

    public RingRenderBatch(int buffers, int quadsPerBuffer)
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(buffers, quadsPerBuffer);
    }

    /// <summary>What rlgl draws from now on goes through this batch (what was queued before is drawn first).</summary>
    public void Activate() => Rlgl.SetRenderBatchActive(_batch);

    /// <summary>Draws what is queued and gives rlgl its own batch back.</summary>
    public void Deactivate() => Rlgl.SetRenderBatchActive(null);

    public void Dispose()
    {
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
