/*
 * Assembles a station in three steps: the worker, panel and effect subtrees are built, then joined
 * under one node, and last the FisherParent, FisherMan and Cook components are attached with
 * references into them. The builders hand those references back through out parameters, while the
 * one-shot effects are found by name in the joined tree.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "Stations/Station", one fishing station, built facing local +x (the level turns it 180°, so the pond lies
/// toward −x and the cook's table toward the belts at +x). Child 0 the fisherman, child 1 the splash at the rod's
/// tip, then the cook, the pond, the panels, the idle and purchase effects.
/// </summary>
internal static class StationTemplate
{
    public const string Path = "Stations/Station";

    public static GameObject Build()
    {
        Node man = StationWorkers.Fisherman(out Node rod, out List<MeshRenderer> parts);
        Node cook = StationWorkers.Cook(out GameObject cookCanvas);
        WorldCanvas info = StationPanels.Info(out GameObject moneySec, out GameObject fisherPanel, out GameObject cookPanel);
        WorldCanvas fishing = StationPanels.Progress("FisherCanvas", new(0.9f, 1.9f, 0f), Palette.Wasabi, out Image fishingFill);
        WorldCanvas icons = StationPanels.Icons(new(0.9f, 1.55f, 0f));
        // The bar starts hidden; FisherMan receives it as myCanvas, along with its fill image.
        fishing.Active = false;
        Node sleeping = Effect("Sleeping", new(0.9f, 1.5f, 0f), Palette.Foam, looping: true);

        // The splash sits at y = −0.35, just under the pond's surface at −0.3 and inside the
        // pool's x range.
        var station = new Node("Station")
        {
            Children =
            {
                man,
                Effect("Splash", new(2.2f, -0.35f, 0f), Palette.Foam, looping: false),
                cook,
                StationPond.Build(),
                info,
                fishing,
                icons,
                sleeping,
                Effect("LvlUp", new(0.9f, 0.5f, 0f), Palette.Gold, looping: false),
                Effect("LvlUpCook", new(-1f, 0.5f, 0f), Palette.Gold, looping: false),
                Effect("Puff", new(0f, 0.5f, 0f), Palette.Rice, looping: false),
            },
        };
        // Ps searches the station's children, so this must come after the initializer above has
        // added them.
        var parent = new FisherParent
        {
            canvas = info,
            moneySecTxt = moneySec,
            fisherUpgradeCanvas = fisherPanel,
            cookUpgradeCanvas = cookPanel,
            sleepingPs = sleeping.GameObject.GetComponent<ParticleSystem>(),
            lvlUpPs = Ps(station, "LvlUp"),
            lvlUpCookPs = Ps(station, "LvlUpCook"),
            puffPs = Ps(station, "Puff"),
        };
        station.With(parent);
        // Wire finds the info buttons by name but the upgrade panels' parts by child index, so
        // reordering those children breaks it.
        StationWidgets.Wire(parent, info, fisherPanel, cookPanel);
        // The caught fish is loaded while the station is being built, so World.Current must
        // already be set and able to resolve CaughtPath.
        man.With(new FisherMan
        {
            fillImg = fishingFill,
            myCanvas = fishing,
            fishPf = World.Current.Resources.Load<Template>(FishTemplates.CaughtPath),
            myFishingRod = rod,
            sushiCanvas = icons,
            cols = [.. Palette.Crews],
            parts = parts,
        });
        cook.With(new Cook { canvas = cookCanvas });
        return station;
    }

    /// <summary>
    /// The name must match an effect node of the station, since a failed Find throws here.
    /// </summary>
    private static ParticleSystem Ps(Node station, string name) =>
        station.Transform.Find(name)!.GameObject.GetComponent<ParticleSystem>()!;

    private static Node Effect(string name, Vector3 position, Color color, bool looping)
    {
        // A looping effect starts by itself and emits 1.5 particles a second that live 1.4 s, so
        // about two are alive at once. The other kind has a zero rate and waits to be played, then
        // throws 12 together that fall and are gone after 0.6 s.
        var node = new Node(name) { Position = position }.With(out ParticleSystem ps);
        ps.PlayOnAwake = looping;
        ps.Looping = looping;
        ps.StartColor = color;
        ps.StartSize = looping ? 0.12f : 0.1f;
        ps.StartSpeed = looping ? 0.4f : 2f;
        ps.StartLifetime = looping ? 1.4f : 0.6f;
        ps.GravityModifier = looping ? 0f : 0.6f;
        ps.RateOverTime = looping ? 1.5f : 0f;
        ps.BurstCount = looping ? 0 : 12;
        return node;
    }
}
