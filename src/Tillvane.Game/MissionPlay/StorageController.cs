using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.MissionPlay;

/// <summary>The storage panel: the mission's materials and products, each in the place it first appeared.</summary>
public class StorageController : Behaviour
{
    public const string ObjectName = "PanelStorage";
    public const string ShowState = "ShowStorage";
    public const string CloseState = "StopShowStorage";
    public const int SlotCount = 16;

    /// <summary>Material positions in the order they first entered the stock; -1 marks the free tail.</summary>
    public static int[] memoryMaterial = Unused(9);
    /// <summary>Product stock positions in first-appearance order; -1 marks the free tail.</summary>
    public static int[] memoryProduct = Unused(16);

    /// <summary>Positions all free (-1).</summary>
    private static int[] Unused(int count) => Free(new int[count]);

    private static int[] Free(int[] positions)
    {
        for (int i = 0; i < positions.Length; i++) positions[i] = -1;
        return positions;
    }

    /// <summary>"material" or "product": the tab shown.</summary>
    public string state = "material";
    public GameObject? btnMar, btnPro;
    /// <summary>The 16 slots; each has an "Icon" sprite and a "Count" label.</summary>
    public List<GameObject> Items = new();
    public int count;
    public int i, j;
    public float countTime;
    public CommonObjectScript? common;
    public ScrollView? scrollView;
    /// <summary>Grey icons: product p at p, material m at 16 + m.</summary>
    public List<Picture> blackwhiteIcon = new();
    /// <summary>Shown when no good has been seen yet.</summary>
    public Label? emptyHint;

    private Animator? animator;
    private bool closing;

    public static void checknewMaterial(int id) => Remember(memoryMaterial, id);

    public static void checknewProduct(int id) => Remember(memoryProduct, id);

    private static void Remember(int[] memory, int id)
    {
        for (int k = 0; k < memory.Length; k++)
        {
            if (memory[k] == id) return;
            if (memory[k] < 0) { memory[k] = id; return; }
        }
    }

    /// <summary>Empties the display memory (a mission starts).</summary>
    public static void ResetMemory()
    {
        Free(memoryMaterial);
        Free(memoryProduct);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (blackwhiteIcon.Count == 0) blackwhiteIcon = Resources.PicturesInFolder(MissionPictures.GreyFolder);
    }

    /// <summary>The frame the panel opened in: the press that opened it does not also close it.</summary>
    private int openedFrame = -1;

    protected override void OnEnable()
    {
        openedFrame = Time.FrameCount;
        common = GameObject.Parent?.GetComponent<CommonObjectScript>() ?? CommonObjectScript.Current;
        scrollView ??= GameObject.GetComponentInChildren<ScrollView>();
        // Opened directly (not through the storage button) it still counts as open.
        if (common != null) common.isOpenStorage = true;
        closing = false;
        countTime = 0f;
        Material_Click();
        animator?.Play(ShowState);
    }

    protected override void Update()
    {
        countTime += Time.DeltaTime;
        if (countTime > 0.5f)
        {
            countTime = 0f;
            Rebuild();
        }
        if (common is { isOpenStorage: true } && Input.PointerDown && Input.PointerPosition.X > 0f && openedFrame != Time.FrameCount)
            Close_Click();
    }

    public void Material_Click()
    {
        state = "material";
        btnMar?.SetActive(true);
        btnPro?.SetActive(false);
        if (scrollView != null)
        {
            // Nine materials always fit: the list stands still at its top.
            scrollView.Enabled = false;
            scrollView.ScrollTo(Vector2.Zero);
        }
        Rebuild();
    }

    public void Product_Click()
    {
        state = "product";
        btnMar?.SetActive(false);
        btnPro?.SetActive(true);
        if (scrollView != null) scrollView.Enabled = true;
        Rebuild();
    }

    /// <summary>Plays the closing animation; <see cref="DeActive"/> hides the panel when it ends.</summary>
    public void Close_Click()
    {
        if (closing || !GameObject.ActiveInHierarchy) return;
        closing = true;
        AudioControl.DPlaySound(ClipNames.Click1);
        if (animator == null) { DeActive(); return; }
        animator.Play(CloseState);
        animator.OnEnd(CloseState, DeActive);
    }

    /// <summary>The end of the closing animation.</summary>
    public void DeActive()
    {
        if (!closing) return;
        closing = false;
        GameObject.SetActive(false);
        if (common != null) common.isOpenStorage = false;
        // The farm tutorial's storage step is taken by the tutorial itself once it exists.
    }

    private void Rebuild()
    {
        if (state == "product") BuildList(CommonObjectScript.arrayProducts, memoryProduct, p => p, Product, "Âm sản phẩm, cần check lại ngay", "Sản phẩm ");
        else BuildList(CommonObjectScript.arrayMaterials, memoryMaterial, m => SlotCount + m, Material, "Âm nguyên liệu, cần check lại ngay", "Nguyên liệu ");
    }

    private static Picture Material(int m) => Resources.Picture(MissionPictures.Material(m + 1));
    private static Picture Product(int p) => Resources.Picture(MissionPictures.Product(p + 7));

    private void BuildList(int[] stock, int[] memory, Func<int, int> greyIndex, Func<int, Picture> colour, string negativeError, string negativeLine)
    {
        count = 0;
        for (i = 0; i < memory.Length && memory[i] >= 0; i++)
        {
            int id = memory[i];
            int n = stock[id];
            if (n < 0)
            {
                Log.Error(negativeError);
                Log.Error(negativeLine + id + " còn " + count);
            }
            ShowSlot(count, n >= 1 ? colour(id) : Grey(greyIndex(id), colour(id)), Math.Max(0, n), n >= 1);
            count++;
        }
        for (j = 0; j < stock.Length; j++)
        {
            if (stock[j] <= 0 || Array.IndexOf(memory, j, 0, count) >= 0) continue;
            if (count >= memory.Length) break;
            memory[count] = j;
            ShowSlot(count, colour(j), stock[j], true);
            count++;
        }
        for (int k = count; k < Items.Count; k++) Items[k].SetActive(false);
        if (emptyHint != null) emptyHint.GameObject.SetActive(count == 0);
        FitList();
    }

    /// <summary>Lays the shown slots out and lets the list scroll exactly over its rows.</summary>
    private void FitList()
    {
        var grid = Items.FirstOrDefault()?.Parent?.GetComponent<Grid>();
        if (grid == null) return;
        grid.Reposition();
        if (scrollView?.Content is not { } content) return;
        int perLine = Math.Max(1, grid.MaxPerLine);
        int rows = (count + perLine - 1) / perLine;
        content.Size = new Vector2(content.Size.X, Math.Max(scrollView.GameObject.Size.Y, rows * grid.CellHeight));
    }

    private Picture Grey(int index, Picture fallback) => index < blackwhiteIcon.Count ? blackwhiteIcon[index] : fallback;

    private void ShowSlot(int slot, Picture icon, int n, bool inStock)
    {
        if (slot >= Items.Count) return;
        var item = Items[slot];
        item.SetActive(true);
        if (item.FindChild("Icon")?.GetComponent<Sprite>() is { } sprite)
        {
            sprite.Picture = icon;
            sprite.Color = Rgba.White;
        }
        if (item.FindChild("Count")?.GetComponent<Label>() is { } label)
        {
            label.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Color = inStock ? Rgba.White : new Rgba(225, 225, 225);
        }
    }
}
