using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Any on-screen button of the game; its type decides what a click does.</summary>
public sealed class UIButton : MB
{
    public UIButtonType type;

    private Button? button;
    private int clickedFrame = -1;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    /// <summary>
    /// The button's click. A hidden, disabled or destroyed button does nothing, and a second click in the frame of
    /// the first is dropped, so one press never buys twice.
    /// </summary>
    public void Click()
    {
        if (IsDestroyed || !IsActiveAndEnabled || (button is not null && !button.IsInteractable())) return;
        if (clickedFrame == Time.FrameCount) return;
        clickedFrame = Time.FrameCount;
        GameController gc = A.GC;
        switch (type)
        {
            case UIButtonType.Replay: A.Replay(0f); break;
            case UIButtonType.Resume: A.CC.StartCoroutine(A.CC.ResumeCor(0f)); break;
            case UIButtonType.Play: gc.Play(); break;
            case UIButtonType.Fisher: gc.FisherBtn(); break;
            case UIButtonType.Courier: gc.CourierBtn(); break;
            case UIButtonType.BuyFisherLvl: gc.BuyFisherLvl(Grandparent<FisherParent>()); break;
            case UIButtonType.BuyFisher: gc.BuyFisher(Grandparent<Slot>()); break;
            case UIButtonType.BuyBoat: gc.BoatUpgrade(go.Parent(1)); break;
            case UIButtonType.Collect: gc.StartCoroutine(gc.CollectMoney(button)); break;
            case UIButtonType.BuyChair: go.Parent(1)?.GameObject.Child(0)?.GameObject.GetComponent<Chair>()?.BuyThisChair(); break;
            case UIButtonType.OpenFisher: ShowSibling("CanvasFisherUpgrade"); break;
            case UIButtonType.OpenChef: ShowSibling("CanvasChefUpgrade"); break;
            case UIButtonType.BuyLand: gc.BuyLand(Grandparent<GroundSlot>()); break;
        }
    }

    private T? Grandparent<T>() where T : class => go.Parent(1)?.GameObject.GetComponent<T>();

    private void ShowSibling(string name) => tf.Parent?.Find(name)?.GameObject.Show();
}
