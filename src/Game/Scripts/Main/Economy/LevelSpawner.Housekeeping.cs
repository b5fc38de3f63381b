using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public sealed partial class LevelSpawner
{
    /// <summary>How long a tap speeds the game up, in physics-step time.</summary>
    public const float SpeedUpTime = 0.3f;

    private GameObject? handStation;
    private Transform? handFisherman;

    protected override void Update()
    {
        int level = StoredRanges.Level(GameController.Level);
        ShowEnvironment(level);
        SpeedUpOnTap();
        PlaceHand();
        RevealBoxPack();
        RevealLand();
    }

    /// <summary>The decoration of a level: the four take turns, level 1 the first, level 5 the first again.</summary>
    public static int EnvironmentIdx(int level) => (level + 3) % 4;

    private void ShowEnvironment(int level)
    {
        int shown = EnvironmentIdx(level);
        for (int e = 0; e < environments.Count; e++)
            if (environments[e].ActiveSelf != (e == shown)) environments[e].SetActive(e == shown);
    }

    /// <summary>
    /// Once the tutorial hand has been shown, a tap doubles the game's speed for a moment. The window counts physics
    /// steps, so it lasts as many frames whatever the frame rate. A paused game keeps the pause's time scale: writing
    /// 1 over it every frame would let the business run on behind the pause screen.
    /// </summary>
    private void SpeedUpOnTap()
    {
        if (IsPause) return;
        if (IsDown && World.Preferences.GetInt("HandTutorial", 0) == 1) spdT = SpeedUpTime;
        // Compared with half a step: 0.3 less fifteen float steps of 0.02 leaves a crumb that is not a sixteenth frame.
        if (spdT > Time.FixedDeltaTime * 0.5f)
        {
            spdT -= Time.FixedDeltaTime;
            Time.TimeScale = 2f;
        }
        else
        {
            spdT = 0f;
            Time.TimeScale = 1f;
        }
    }

    private void PlaceHand()
    {
        if (rodsList.Count == 0 || handTutorial is null) return;
        Camera? cam = Camera.Main;
        if (cam is null) return;
        if (rodsList[0] != handStation)
        {
            handStation = rodsList[0];
            handFisherman = handStation.Transform.Find("Fisherman");
        }
        if (handFisherman is null) return;
        Vector3 screen = cam.WorldToScreenPoint(handFisherman.Position);
        handTutorial.Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The pack of the next station, while that station belongs to a restaurant the level has.</summary>
    private void RevealBoxPack()
    {
        int stations = rodsList.Count;
        for (int j = 0; j < boxPacks.Count; j++)
            if (j == stations && j / 2 <= restaurants.Count - 1) boxPacks[j].Show();
    }

    /// <summary>The land, while the level has one restaurant and both of its stations.</summary>
    private void RevealLand()
    {
        int stations = rodsList.Count;
        for (int j = 0; j < lands.Count; j++)
            if (j + 1 == restaurants.Count && j < stations / 2) lands[j].Show();
    }
}
