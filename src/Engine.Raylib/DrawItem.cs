using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>One material of one renderer to draw this frame, with what it is sorted by.</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Material Material, Matrix4x4 Model, int Queue, float Distance, int Sequence)
{
    public bool IsTransparent => Queue > Material.TransparentQueueThreshold;
}
