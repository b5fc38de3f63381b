using System.Numerics;

namespace SushiBelt.Engine;

public sealed class RectTransform : Component
{
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
}
