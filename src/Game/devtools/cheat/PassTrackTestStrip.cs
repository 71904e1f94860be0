/*
 * Shows part of a season pass's reward track as an overlay for trying out its cells. Open closes
 * the strip on screen, chooses a user model and the parrot flag, and runs the constructor, which
 * builds the view tree once and adds it to the root; Refresh then fills the cells from the model.
 * The parrot flag stays fixed for the strip's life and decides the package, the config, the cell
 * classes and the purchase window. Cells get the strip as their IPassTrackOwner and call back
 * through it. The static holder keeps the open strip and the development pass between calls.
 */
using Platform.Rendering;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window's strip of the running pass's track: the level strip, the level-0 cell, five level
/// rows around the pass level and the final box, built from the pass's own track cells. A claim hides the strip for
/// the reward window and shows it again, refreshed, when that closes. Without a running pass it shows a development
/// server pass at level 3.
/// </summary>
public sealed class PassTrackTestStrip : IPassTrackOwner
{
    public const int Rows = 5;
    public const float CellStep = 265;
    public const int DevelopmentExp = 60;
    /// <summary>Above the home window and the top bar.</summary>
    public const int StripSortingOrder = 100;

    sealed class Holder
    {
        public PassTrackTestStrip? strip;
        /// <summary>
        /// Made on first need and then kept, so reopening the strip goes on with the same model
        /// instead of a freshly reset one.
        /// </summary>
        public SeasonActivityUserModel? developmentPass;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static PassTrackTestStrip? Current => holder.Value.strip;

    public readonly GComponent view;
    public readonly SeasonPassUserModel userModel;
    public readonly bool parrot;
    public readonly SeasonExpLevelContent levelContent;
    public readonly SeasonAwardFreeItemContent freeItem;
    public readonly List<PassExpAwardContent> rows = [];
    public readonly SeasonFinalBoxContent finalBox;
    public int lastOpenPos;

    PassTrackTestStrip(SeasonPassUserModel userModel, bool parrot)
    {
        this.userModel = userModel;
        this.parrot = parrot;
        var package = parrot ? nameof(PackageName.PassSeason2) : nameof(PackageName.PassSeason1);
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.PassSeason1));
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.PassSeason2));
        view = new GComponent { Name = "PassTrackTestStrip", SortingOrder = StripSortingOrder };
        view.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        var shade = new GGraph { Name = "shade" };
        shade.SetSize(view.Width, view.Height);
        shade.DrawRect(view.Width, view.Height, 0, Color.Black, new Color(0.1f, 0.1f, 0.2f, 0.85f));
        view.AddChild(shade);
        var level = Make(package, "LevelContent", 360, 130);
        levelContent = parrot ? new ParrotSeasonExpLevelContent(level) : new SeasonExpLevelContent(level);
        // The cells sit four components below the strip, as in a pass window, so that their bubbles open in it.
        GComponent parent = view;
        // Nests "list" in "frame" in the view and leaves parent at "list", where the track goes.
        // Inside the loop, holder is a local component that hides the static field.
        foreach (var name in new[] { "frame", "list" })
        {
            var holder = new GComponent { Name = name };
            holder.SetSize(view.Width, view.Height);
            parent.AddChild(holder);
            parent = holder;
        }
        var track = new GComponent { Name = "track" };
        track.SetXY(35, 300);
        // Seven columns of 265, 1855 in all: level 0, five rows and the final box.
        track.SetSize(CellStep * (Rows + 2), 600);
        parent.AddChild(track);
        // The cells receive this while the constructor is still running. Refresh must not be
        // reached from a cell's constructor, because finalBox is not set yet.
        freeItem = parrot
            ? new ParrotSeasonAwardFreeItemContent(Cell(track, package, "GroupFreeItem", 0), userModel, ParrotPassportSeasonConfig.Instance.freeExpAwards, this)
            : new SeasonAwardFreeItemContent(Cell(track, package, "GroupFreeItem", 0), userModel, SeasonActivityConfig.Instance.freeExpAwards, this);
        BuildRows(track, package);
        // The box keeps column 6, x = 1590, even when fewer than five rows were built.
        var box = Cell(track, package, "GroupFinalGift", Rows + 1);
        finalBox = parrot ? new ParrotSeasonFinalBoxContent(box, userModel, this) : new SeasonFinalBoxContent(box, userModel, this);
        if (UIPackage.CreateObjectFromURL("ui://Common/CloseButton") is GButton close)
        {
            close.SetXY(view.Width - 120, 40);
            close.OnClick.Set(Close);
            view.AddChild(close);
        }
        GRoot.Inst.AddChild(view);
    }

    /// <summary>Opens the strip on the running pass (the server pass, else the hosted local pass), or on a development pass.</summary>
    public static void Open()
    {
        // Closes the earlier strip first: the holder has room for one, and replacing it unclosed
        // would leave its view in the root with nothing pointing to it.
        Current?.Close();
        var (model, parrot) = RunningPass();
        model.SetLastLvInMy(model.lv);
        var strip = new PassTrackTestStrip(model, parrot);
        // Stored before the first Refresh, so that a strip whose Refresh throws can still be
        // closed by the next Open.
        holder.Value.strip = strip;
        strip.Refresh();
    }

    /// <summary>
    /// Tries the started server pass, then the hosted local one; a hosted controller of neither
    /// known type falls through to the development pass. The flag is true for the parrot pass
    /// alone.
    /// </summary>
    static (SeasonPassUserModel, bool) RunningPass()
    {
        if (SeasonPassLookup.StartedController(ActivityType.PassCard) is SeasonActivityController server) return (server.UserModel, false);
        if (PassportSeasonManager.IsInstantiated && PassportSeasonManager.Instance?.HostedController is { } hosted)
        {
            if (hosted is ParrotPassportSeasonController parrotPass) return (parrotPass.UserModel, true);
            if (hosted is SeasonActivityController local) return (local.UserModel, false);
        }
        var pass = holder.Value.developmentPass;
        if (pass == null)
        {
            pass = new SeasonActivityUserModel();
            pass.Reset();
            pass.AddExp(DevelopmentExp);
            holder.Value.developmentPass = pass;
        }
        return (pass, false);
    }

    void BuildRows(GComponent track, string package)
    {
        int last = parrot ? ParrotPassportSeasonConfig.Instance.MaxLV : SeasonActivityConfig.Instance.ExpLevelConfs.Count;
        // Starts one level below the player's, kept within 1 and the last full window. With 30
        // levels, level 10 shows 9 to 13, level 0 shows 1 to 5 and level 30 shows 26 to 30. With 3
        // levels it starts at 1 and the loop stops after three rows.
        int first = Math.Max(1, Math.Min(userModel.lv - 1, last - Rows + 1));
        for (int i = 0; i < Rows && first + i <= last; i++)
        {
            // The cell joins the track before its config row is looked up by level. A level
            // without a row keeps a bare cell and adds nothing to rows, so an index in rows need
            // not match a column.
            var cell = Cell(track, package, "GroupRoad", i + 1);
            int lv = first + i;
            if (parrot && ParrotPassportSeasonConfig.Instance.ExpLvConfs.FirstOrDefault(r => r.lv == lv) is { } parrotRow)
                rows.Add(new ParrotSeasonExpAwardContent(cell, userModel, parrotRow, this));
            else if (!parrot && SeasonActivityConfig.Instance.ExpLevelConfs.FirstOrDefault(r => r.lv == lv) is { } row)
                rows.Add(new SeasonExpAwardContent(cell, userModel, row, this));
        }
    }

    /// <summary>
    /// Needs view to be set already. An empty component stands in when the package cannot supply
    /// the named one, so callers get a non-null result.
    /// </summary>
    GComponent Make(string package, string name, float x, float y)
    {
        var made = UIPackage.CreateObject(package, name) as GComponent ?? new GComponent { Name = name };
        made.SetXY(x, y);
        view.AddChild(made);
        return made;
    }

    static GComponent Cell(GComponent track, string package, string name, int index)
    {
        var cell = UIPackage.CreateObject(package, name) as GComponent ?? new GComponent { Name = name };
        cell.SetXY(index * CellStep, 0);
        track.AddChild(cell);
        return cell;
    }

    /// <summary>
    /// Reads the model afresh on each call, so change the model first and refresh afterwards.
    /// </summary>
    public void Refresh()
    {
        levelContent.SerLevelBtn(userModel.lv);
        levelContent.Refresh(userModel.curExp, userModel.curMaxExp, userModel.lv, true, null);
        freeItem.Refresh(userModel, true);
        foreach (var row in rows) row.RefreshInMy(userModel, userModel.lastLv);
        finalBox.Refresh(userModel);
    }

    /// <summary>
    /// Turns a level into a zero-based position: level 4 is stored as 3.
    /// </summary>
    public void SetLastOpenPos(int lv) => lastOpenPos = lv - 1;

    /// <summary>
    /// Only hides the view, keeping the cells alive for ReopenWindow; Close is what disposes of
    /// them.
    /// </summary>
    public void HideWindow() => view.Visible = false;

    public void ReopenWindow()
    {
        // The purchase windows hold this method as a callback, which may run after the strip was
        // closed; a disposed view must not be shown or refreshed.
        if (view.IsDisposed) return;
        view.Visible = true;
        Refresh();
    }

    public void OpenPurchaseWindow()
    {
        if (parrot) ParrotSeasonPurchaseWindow.ShowWindow(WindowName.None, ReopenWindow);
        else SeasonPurchaseWindow.ShowWindow(WindowName.None, ReopenWindow);
    }

    public void Close()
    {
        // Effects are hidden while their cells still exist, before the view is disposed.
        foreach (var row in rows) row.HdieAllEffects();
        freeItem.HideAllEffects();
        finalBox.HideAllEffects();
        view.Dispose();
        // Clears the holder only if it still points here, so closing an older strip cannot drop a
        // newer one.
        if (holder.Value.strip == this) holder.Value.strip = null;
    }
}
