using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A purchase box in the world that hires a fisher or adds a chef: tapped, it opens a panel with the price, income
/// and cycle time, and a buy button enabled while the player can pay.
/// </summary>
public sealed class Box : MB
{
    public BtnType type;
    public int idx;
    public GameObject? canvas;
    public bool onHovering;
    public Button? buyBtn;
    public float dly;
    public Text? buyCost;
    public Text? incomeCost;
    public Text? time;
    public float price;
    public float income;
    public float t;
    public Animator? anim;
}
