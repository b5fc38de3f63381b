/*
 * Names the end of a Slider's track where minValue sits and the way towards maxValue.
 */
namespace SushiBelt.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
