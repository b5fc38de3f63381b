using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The customer manager: it spawns customers for the restaurants, owns the waypoints they walk between, and keeps
/// every customer deployed and every order placed in this scene.
/// </summary>
public sealed class CostumerManager : Singleton<CostumerManager>
{
    public List<Template> costumerPfs = [];
    public List<Costumer> costumers = [];
    public List<Transform> reachPoints = [];
    public Transform? pointsParent;
    public List<Order> orders = [];
}
