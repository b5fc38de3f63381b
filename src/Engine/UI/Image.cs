namespace SushiBelt.Engine;

public sealed class Image : Behaviour
{
    public Color color = Color.White;
    public float fillAmount = 1f;
}
