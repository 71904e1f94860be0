/*
 * Stores the entry and exit side of one road node, keeps the cell's train station in step with
 * them, and turns the track sprite to match. The sides come from SetData, the panel, JSON or a
 * drag passed to UpdateDirection. An exit side of None is the only mark of a destination, and
 * ValidateDependencies, CheckDependencies, UpdateDirection and UpdateView all branch on it. Nodes
 * on a cell are also reported to the editor's grid when added and removed.
 */
using System.Numerics;
using Platform;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One node of a train road ("roadNode": the sides through which the road enters and leaves the cell). A node
/// that leaves nowhere is the road's destination and needs a train station on its cell; a brush stroke lays the
/// road along the drag. Other keys of the object stay.
/// </summary>
public sealed class LERoad : LECellProperty
{
    public const string Key = "roadNode";
    public const string SpriteName = "LERoad";
    public const string DestinationSpriteName = "LERoadEnd";
    /// <summary>
    /// The dropdowns work with positions in this array, and SideNames is built from it in the same
    /// order, so a position means the same side in both. It must stay above SideNames, since static
    /// fields are initialised in the order they are written.
    /// </summary>
    static readonly NextRoadNodeDirection[] Sides = [NextRoadNodeDirection.None, NextRoadNodeDirection.Up, NextRoadNodeDirection.Down, NextRoadNodeDirection.Left, NextRoadNodeDirection.Right];
    static readonly string[] SideNames = [.. Sides.Select(s => s.ToString())];

    public NextRoadNodeDirection _entrySide = NextRoadNodeDirection.Up;
    public NextRoadNodeDirection _exitSide = NextRoadNodeDirection.Down;

    public NextRoadNodeDirection entrySide => _entrySide;
    public NextRoadNodeDirection exitSide => _exitSide;
    public bool isDestination => _exitSide == NextRoadNodeDirection.None;

    public override string PropertyName() => "Railroad";

    public void SetData(NextRoadNodeDirection entrySide, NextRoadNodeDirection exitSide)
    {
        (_entrySide, _exitSide) = (entrySide, exitSide);
        if (isStarted) UpdateView();
    }

    public override void OnAddToCell()
    {
        base.OnAddToCell();
        // The grid is told only when there is a cell view, a current editor and a grid; otherwise
        // the call is skipped without error.
        if (cellView is { } view) LevelEditorController.current?.grid?.OnPropertyAddToCell(this, view);
    }

    public override void OnRemoveFromCell()
    {
        // Needs cellView to be still set at this point, because the grid is given the view the
        // node is leaving.
        if (cellView is { } view) LevelEditorController.current?.grid?.OnPropertyRemoveFromCell(this, view);
    }

    /// <summary>A destination has a train station on its cell (made, or the element there retyped); any other node has none.</summary>
    public override void ValidateDependencies()
    {
        // Nodes without a cell view or on a panel view are skipped, so showing a road in the panel
        // creates no station.
        if (cellView is not { isUI: false } view) return;
        var element = view.GetProperty<LEElement>();
        if (!isDestination)
        {
            // Only a train station is taken away; an element of another type on a passing node
            // stays.
            if (element?.type == ElementType.TrainStation) view.RemoveProperty(typeof(LEElement));
            return;
        }
        // An existing station is left alone, which keeps its settings and lets this method run
        // repeatedly without further changes.
        if (element?.type == ElementType.TrainStation) return;
        if (element == null)
        {
            // With no current view manager, or if it makes no element, the destination stays
            // without a station and CheckDependencies reports false.
            if (LECellViewManager.Current?.CreateCellProperty<LEElement>() is not { } station) return;
            station.SetData(ElementType.TrainStation, 0, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, null);
            view.AddProperty(station);
        }
        else element.SetData(ElementType.TrainStation, 0, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, null);
    }

    /// <summary>
    /// Reads as (element is a station) == isDestination, so both must be true or both false.
    /// Without a cell view or an element the left side is false, and the check then passes only for
    /// a node that is not a destination.
    /// </summary>
    public override bool CheckDependencies()
        => cellView?.GetProperty<LEElement>()?.type == ElementType.TrainStation == isDestination;

    static NextRoadNodeDirection SideOf(Direction direction) => direction switch
    {
        Direction.Up => NextRoadNodeDirection.Up,
        Direction.Down => NextRoadNodeDirection.Down,
        Direction.Left => NextRoadNodeDirection.Left,
        Direction.Right => NextRoadNodeDirection.Right,
        _ => NextRoadNodeDirection.None,
    };

    static NextRoadNodeDirection Opposite(NextRoadNodeDirection side) => side switch
    {
        NextRoadNodeDirection.Up => NextRoadNodeDirection.Down,
        NextRoadNodeDirection.Down => NextRoadNodeDirection.Up,
        NextRoadNodeDirection.Left => NextRoadNodeDirection.Right,
        NextRoadNodeDirection.Right => NextRoadNodeDirection.Left,
        _ => NextRoadNodeDirection.None,
    };

    /// <summary>The road runs along the drag: it enters from behind and, unless this is the destination, leaves ahead.</summary>
    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        // A direction other than the four sides maps to None and leaves the node as it was.
        var side = SideOf(direction);
        if (side == NextRoadNodeDirection.None) return false;
        // Dragging Right gives entry Left and exit Right. A destination dragged Right gets entry
        // Left but keeps exit None, so a drag turns it without making it a passing node.
        var (entry, exit) = (Opposite(side), isDestination ? NextRoadNodeDirection.None : side);
        // Returning false for an unchanged pair means true is reported only when the sides really
        // changed, and the view is not redrawn needlessly.
        if ((entry, exit) == (_entrySide, _exitSide)) return false;
        (_entrySide, _exitSide) = (entry, exit);
        if (isStarted) UpdateView();
        return true;
    }

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        // A side missing from the array gives index -1 and is shown as the first entry, None; the
        // field itself changes only when the user picks a side.
        AddDropdownRow(rows, "Entry Side", SideNames, Math.Max(0, Array.IndexOf(Sides, _entrySide)), i => _entrySide = Sides[i]);
        AddDropdownRow(rows, "Exit Side", SideNames, Math.Max(0, Array.IndexOf(Sides, _exitSide)), i => _exitSide = Sides[i]);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LERoad r) return false;
        (_entrySide, _exitSide) = (r._entrySide, r._exitSide);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isDict: true };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json) return false;
        // RoadNodeConfig interprets the two keys, so it decides what a missing side means.
        var node = new RoadNodeConfig(json);
        (_entrySide, _exitSide) = (node.entrySide, node.exitSide);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json)
        {
            json = QDJSONObject.CreateDict();
            cellData.Set(Key, json);
        }
        // The exit is written even when it is None, so a destination is stated in the data and not
        // left to a reader's default.
        json.Set("exitSide", (int)_exitSide);
        json.Set("entrySide", (int)_entrySide);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LERoad r && r._entrySide == _entrySide && r._exitSide == _exitSide;

    /// <summary>The track picture runs from the entry side; it is turned so that its far end points where the road leaves.</summary>
    public override void UpdateView()
    {
        ShowSprite(isDestination ? DestinationSpriteName : SpriteName);
        // A destination has no exit to point at, so it points straight on from its entry: entering
        // from Left gives toward Right, and so 90 degrees. The unturned picture serves a road
        // leaving Down, the case that falls to 0.
        var toward = isDestination ? Opposite(_entrySide) : _exitSide;
        Transform.LocalEulerAngles = new Vector3(0, 0, toward switch
        {
            NextRoadNodeDirection.Up => 180,
            NextRoadNodeDirection.Left => 270,
            NextRoadNodeDirection.Right => 90,
            _ => 0,
        });
    }
}
