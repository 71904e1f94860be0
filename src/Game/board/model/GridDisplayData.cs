/*
 * Holds constants only and keeps no state. Sorting orders have meaning only relative to each
 * other: the flying elements run from -20 down to -60, all below the default of 0, while shuffling
 * at 20 exceeds the rest.
 */
namespace QDRuna.Board;

/// <summary>Display constants the board views share: depths, sorting layers and sorting orders.</summary>
public static class GridDisplayData
{
    public const float GRID_MASK_Z = 0.0f;
    public const float CAMERA_DISTANCE = -50.0f;
    /// <summary>
    /// Five units closer to the grid mask's depth than the camera.
    /// </summary>
    public const float UI_DISTANCE = -45.0f;
    public const float MOUSE_MOVE_Z_OFFSET = -0.01f;
    public const string AboveGrid_SortingLayer = "AboveGrid";
    public const string Default_SortingLayer = "Default";
    public const string Grid_SortingLayer = "Grid";
    public const int sortingOrder_BrickEliminate = 1;
    public const int sortingOrder_OverBricks = 2;
    public const int SortingOrder_Element_Default = 0;
    public const int SortingOrder_Flying_Element_For_Train_Ticket = -20;
    public const int SortingOrder_Flying_Element_For_Lawnmower = -30;
    public const int SortingOrder_Flying_Key_For_Door = -40;
    public const int SortingOrder_Flying_Element_For_Purple_Box = -60;
    public const int SortingOrder_Shuffle = 20;
}
