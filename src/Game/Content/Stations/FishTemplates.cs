using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The two fish: "Stations/PondFish", a dynamic swimmer held on its plane that bumps off the pond's walls, and
/// "Stations/CaughtFish", which the fisherman makes kinematic and which rises out of the water before the cook
/// takes it.
/// </summary>
internal static class FishTemplates
{
    public const string PondPath = "Stations/PondFish";
    public const string CaughtPath = "Stations/CaughtFish";

    // Thirty steps of 0.02 s lift a catch by 1.2 units, clear of the pond's rim.
    private static readonly AnimationCurve Rise = AnimationCurve.Constant(0f, 1f, 0.04f);

    public static GameObject BuildPond() => Build("Pond Fish", inPond: true);

    public static GameObject BuildCaught() => Build("Caught Fish", inPond: false);

    private static GameObject Build(string name, bool inPond)
    {
        var fish = new Node(name).With(new Fish { curve = Rise, inPond = inPond });
        fish.With(out Rigidbody body);
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        FishLooks.AddKinds(fish, withCollider: true);
        return fish;
    }
}
