using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Draws the particles of every visible particle system as flat coloured squares facing the camera, after the
/// meshes: hidden by what stands in front of them, but writing no depth so they never hide each other.
/// </summary>
internal sealed class ParticleRenderer
{
    public void Draw(World world, Camera camera, int width, int height)
    {
        IReadOnlyList<ParticleSystem> systems = world.ParticleSystems;
        if (!AnyParticles(systems)) return;
        Vector3 right = camera.Transform.Right * 0.5f;
        Vector3 up = camera.Transform.Up * 0.5f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.ProjectionMatrix(width / (float)Math.Max(1, height))));
        // As raylib's own 3D mode does: the projection is saved and restored, the model-view simply replaced.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem system = systems[s];
            if (!system.IsActiveAndEnabled) continue;
            ReadOnlySpan<Particle> particles = system.Particles;
            for (int i = 0; i < particles.Length; i++) AddSquare(particles[i], right, up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static bool AnyParticles(IReadOnlyList<ParticleSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i].ParticleCount > 0 && systems[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static void AddSquare(in Particle particle, Vector3 halfRight, Vector3 halfUp)
    {
        Raylib_cs.Color c = RaylibConvert.ToRaylib(particle.Color);
        Vector3 r = halfRight * particle.Size, u = halfUp * particle.Size, p = particle.Position;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(p - r - u);
        Corner(p - r + u);
        Corner(p + r + u);
        Corner(p + r - u);
    }

    private static void Corner(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
