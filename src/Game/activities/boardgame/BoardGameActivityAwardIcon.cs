/*
 * Turns an award into the path of the sprite that stands for it; the group holder uses it for its
 * award icon. The award's type decides first, and for start props and props the subtype number,
 * cast to the matching enum, picks the piece or tool. Whatever has no case of its own ends at the
 * gift picture.
 */
using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The picture the board shows for an award (the same pictures the normal-award cell templates carry).</summary>
public static class BoardGameActivityAwardIcon
{
    /// <summary>
    /// A null award matches no type and gets "UI/Icon/Gift", so callers need no null check. A Prop
    /// whose subtype casts to Cross gives "Piece/Purple/Cross".
    /// </summary>
    public static string SpriteName(SystemAwardItem? award) => award?.type switch
    {
        SysteItemType.Diamond => "UI/Icon/Gold",
        SysteItemType.UnlimitEnergy => "UI/Icon/Life",
        SysteItemType.Energy => "UI/Icon/Energy",
        SysteItemType.Star => "UI/Icon/Star",
        SysteItemType.StartProp => (StartPropType)award.SubTypeNumber switch
        {
            StartPropType.Stripe => "Piece/Yellow/Horizontal",
            StartPropType.Square => "Piece/Green/Square",
            StartPropType.ColorBomb => "Piece/Red/Color",
            StartPropType.Spoon => "UI/Icon/Spoon",
            StartPropType.Glove => "UI/Icon/Glove",
            StartPropType.Bloom => "Piece/Pink/Square",
            StartPropType.CrossAndStripe => "Piece/Blue/Cross",
            StartPropType.DoublePlane => "UI/Icon/Plane",
            _ => "UI/Icon/Gift",
        },
        SysteItemType.Prop => (PropsType)award.SubTypeNumber switch
        {
            PropsType.Spoon => "UI/Icon/Spoon",
            PropsType.Cross => "Piece/Purple/Cross",
            PropsType.ColorBomb => "Piece/Red/Color",
            PropsType.Add5Moves => "UI/Icon/Moves",
            PropsType.Glove => "UI/Icon/Glove",
            PropsType.Broom => "UI/Icon/Broom",
            _ => "UI/Icon/Gift",
        },
        _ => "UI/Icon/Gift",
    };
}
