using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// One target in the targets panel or the result: its text, its progress "(current/target)" and a
/// check mark, finished once the record's current value reaches its target.
/// </summary>
public sealed class ItemTask : Behaviour
{
    /// <summary>Progress colour of a finished entry in the targets panel.</summary>
    public static readonly Rgba FinishedGreen = new(46, 160, 40);
    /// <summary>Progress colour of a finished entry in the result (darker, on the result's lighter board).</summary>
    public static readonly Rgba ResultGreen = new(20, 150, 20, 255);

    public bool finish;
    public Label? lbContent;
    public Label? lbResult;
    public Toggle? togComplete;
    /// <summary>The target record, shared with the mission data.</summary>
    public ItemAbstract? item;
    /// <summary>This entry shows the record's number target (true) or its level target (false).</summary>
    public bool typeShow1;
    public Rgba oldColor;
    public Rgba newColor = FinishedGreen;
    /// <summary>The target text as given.</summary>
    public string content = "";
    /// <summary>Room for the target text; a longer text is set smaller (0: no limit).</summary>
    public float contentWidth;

    private float contentFont;

    private bool colourKept;

    /// <summary>Fills a panel entry; its kind is the record's kind at this moment.</summary>
    public void SetData(string content, ItemAbstract item)
    {
        Bind(content, item);
        if (item.typeShow == 1) typeShow1 = true;
        newColor = FinishedGreen;
    }

    /// <summary>Fills a result entry; the caller sets its kind.</summary>
    public void SetDataForResult(string content, ItemAbstract? item)
    {
        Bind(content, item);
        if (item == null && lbResult != null) lbResult.Text = "";
        newColor = ResultGreen;
    }

    private void Bind(string content, ItemAbstract? item)
    {
        FindParts();
        this.item = item;
        this.content = content;
        if (lbContent != null)
        {
            if (contentFont == 0f) contentFont = lbContent.FontSize;
            LabelFit.Set(lbContent, content, contentFont, contentWidth);
        }
        if (item != null && lbResult != null)
            lbResult.Text = "(0/" + item.getTarget().ToString(CultureInfo.InvariantCulture) + ")";
    }

    protected override void Update() => Refresh();

    /// <summary>Reads the record for this entry and shows it; the panel also calls this before it judges completion.</summary>
    public void Refresh()
    {
        if (item == null) return;
        // Called every frame; the parts are looked for only until all are known.
        if (lbContent == null || lbResult == null || togComplete == null || !colourKept) FindParts();
        // Two entries may share one record: each puts the record back to its own kind before reading.
        item.typeShow = typeShow1 ? 1 : 0;
        int current = item.getCurrent(), target = item.getTarget();
        finish = current >= target;
        if (lbResult != null)
        {
            // The text is only rebuilt when a figure changes (this runs every frame).
            if (current != shownCurrent || target != shownTarget || !ReferenceEquals(lbResult.Text, shownText))
            {
                shownCurrent = current;
                shownTarget = target;
                shownText = "(" + current.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture) + ")";
                lbResult.Text = shownText;
            }
            lbResult.Color = finish ? newColor : oldColor;
        }
        togComplete?.SetIsOnWithoutNotify(finish);
    }

    private int shownCurrent = int.MinValue, shownTarget = int.MinValue;
    private string? shownText;

    private void FindParts()
    {
        lbContent ??= GameObject.FindChild("Content")?.GetComponent<Label>();
        lbResult ??= GameObject.FindChild("Result")?.GetComponent<Label>();
        togComplete ??= GameObject.FindChild("Checkbox")?.GetComponent<Toggle>();
        if (!colourKept && lbResult != null)
        {
            oldColor = lbResult.Color;
            colourKept = true;
        }
    }
}
