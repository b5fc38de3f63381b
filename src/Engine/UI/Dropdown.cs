/*
 * Keeps a chosen index into a list of options and mirrors it in a caption text. A click builds the
 * open list from scratch as a separate object tree with its own canvas, and closing destroys that
 * tree, so the rows show the options as they were when it opened. Choosing a row goes through the
 * same clamping setter as code that assigns the value, then closes the list.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A choice among <see cref="options"/>; <see cref="value"/> is the chosen index and <see cref="captionText"/> shows
/// it. A click opens the list on a canvas of its own above everything, below the widget (above it when there is
/// no room); choosing an entry sets the value and closes the list, a press outside closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>
    /// Added to the owner canvas's order, so an owner at 5 gives a list at 30005.
    /// </summary>
    private const int ListSortingOffset = 30000;

    private int index;
    private Text? caption;
    /// <summary>
    /// Null while closed; Show builds it and Hide destroys it.
    /// </summary>
    private GameObject? list;

    /// <summary>
    /// Editing this list directly updates neither the caption nor the index; call RefreshShownValue
    /// afterwards.
    /// </summary>
    public List<DropdownOption> options { get; } = [];

    public Text? captionText
    {
        get => caption;
        set
        {
            caption = value;
            RefreshShownValue();
        }
    }

    /// <summary>Height of one entry in canvas units; 0 uses the widget's own height.</summary>
    public float itemHeight { get; set; }

    public Color itemColor { get; set; } = Color.White;

    public Color selectedItemColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The chosen index, kept within the options.</summary>
    public int value
    {
        get => index;
        set => Set(value, notify: true);
    }

    public bool isExpanded => EngineObject.IsAlive(list) && list!.ActiveSelf;

    public UIEvent<int> onValueChanged { get; } = new();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(List<string> texts)
    {
        for (int i = 0; i < texts.Count; i++) options.Add(new DropdownOption(texts[i]));
        RefreshShownValue();
    }

    public void AddOptions(List<DropdownOption> entries)
    {
        options.AddRange(entries);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Resets the choice without raising onValueChanged.
        index = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can lie past the end after options are removed directly, or be 0 with none
        // left; the caption is then blank.
        if (EngineObject.IsAlive(caption)) caption!.text = index < options.Count ? options[index].text : string.Empty;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (isExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        Canvas? owner = GetComponent<RectTransform>()?.canvas;
        if (isExpanded || owner is null || options.Count == 0) return;
        list = BuildList(owner);
    }

    public void Hide()
    {
        if (!EngineObject.IsAlive(list)) return;
        // Deactivating first stops drawing and events at once, whenever the destruction itself
        // takes effect.
        list!.SetActive(false);
        World.Destroy(list);
        list = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>
    /// The list is not a child of this widget, so it has to be destroyed explicitly.
    /// </summary>
    protected override void OnDestroy() => Hide();

    private void Set(int value, bool notify)
    {
        // With 3 options, 7 becomes 2 and -1 becomes 0. The empty case is separate because Clamp
        // throws when its maximum is below its minimum.
        int next = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
        bool changed = next != index;
        index = next;
        RefreshShownValue();
        // Raised last, so listeners already see the new index and caption.
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private GameObject BuildList(Canvas owner)
    {
        var root = new GameObject($"{Name} List");
        var canvas = root.AddComponent<Canvas>();
        // Copies the owner's scaling settings, which the unit conversions below rely on.
        canvas.referenceResolution = owner.referenceResolution;
        canvas.matchWidthOrHeight = owner.matchWidthOrHeight;
        canvas.minWidth = owner.minWidth;
        canvas.sortingOrder = owner.sortingOrder + ListSortingOffset;
        float scale = canvas.scaleFactor;

        // Stretched over the whole canvas and added before the panel, so the rows come after it in
        // layout order.
        var blocker = Child(root, "Blocker", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        blocker.AddComponent<Image>().color = Color.Clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;

        Rect widget = GetComponent<RectTransform>()!.GetScreenRect();
        float rowHeight = itemHeight > 0f ? itemHeight : widget.Height / scale;
        float height = rowHeight * options.Count;
        // Screen pixels become canvas units by dividing by the scale. At scale 2, a widget bottom
        // at 300 and a 160-unit list give 150 - 160 = -10, so the list opens upwards from the
        // widget's top edge.
        bool below = widget.Y / scale - height >= 0f;
        var panel = Child(root, "Panel", Vector2.Zero, Vector2.Zero, new Vector2(0f, below ? 1f : 0f),
            new Vector2(widget.X, below ? widget.Y : widget.YMax) / scale, new Vector2(widget.Width / scale, height));
        panel.AddComponent<Image>().color = itemColor;

        for (int i = 0; i < options.Count; i++) BuildItem(panel, i, rowHeight);
        return root;
    }

    private void BuildItem(GameObject panel, int item, float rowHeight)
    {
        // Anchored to the panel's top edge at full width; with 40-unit rows, item 2 starts 80
        // units down.
        var row = Child(panel, $"Item {item}", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -item * rowHeight), new Vector2(0f, rowHeight));
        var background = row.AddComponent<Image>();
        background.color = item == index ? selectedItemColor : itemColor;
        var button = row.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            // Picking the current entry again raises no event but still closes the list.
            value = item;
            Hide();
        });

        // The -20 width leaves a 10-unit margin on each side.
        var labelObject = Child(row, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-20f, 0f));
        var label = labelObject.AddComponent<Text>();
        label.text = options[item].text;
        label.alignment = TextAnchor.MiddleLeft;
        // Keeps the label from taking the pointer in place of the row's button.
        label.raycastTarget = false;
        if (EngineObject.IsAlive(caption))
        {
            label.font = caption!.font;
            label.fontSize = caption.fontSize;
            label.color = caption.color;
        }
    }

    private static GameObject Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = obj.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return obj;
    }
}
