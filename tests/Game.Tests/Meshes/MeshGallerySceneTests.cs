/*
 * Loads the gallery scene in a fresh world, runs one frame, and checks that it has a camera, a
 * main light, each primitive type once and no renderer with an empty mesh.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class MeshGallerySceneTests
{
    [Fact]
    public void The_gallery_shows_every_primitive_type_and_every_mesh_it_holds_has_faces()
    {
        var world = new World();
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MeshGalleryScene.Name);

        new HeadlessHost(world).Frame();

        // Sorting makes the comparison independent of the order objects are found in, while a
        // missing or repeated type still fails.
        Assert.Equal(Enum.GetValues<PrimitiveShapeType>(), world.FindObjectsOfType<PrimitiveShape>().Select(s => s.type).Order());
        Assert.NotNull(Camera.Main);
        Assert.NotNull(world.Rendering.MainLight);
        List<MeshRenderer> renderers = world.FindObjectsOfType<MeshRenderer>();
        Assert.Equal(11, renderers.Count);
        Assert.All(renderers, r => Assert.NotEmpty(r.Mesh!.Triangles));
    }
}
