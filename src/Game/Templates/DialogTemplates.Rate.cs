using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;
using Beadfall.Game.Meta.Shop;
using Beadfall.Game.Meta.Texts;

namespace Beadfall.Game.Templates;

public static partial class DialogTemplates
{
    private const float RATE_HEIGHT = 720f;
    private const float RATE_STAR = 96f;

    /// <summary>Asks for a rating: five stars over the question, "Later" and "Rate".</summary>
    public static Template Rate() => new("RateDialog", engine =>
    {
        var dialog = DialogLook.Frame<RateDialog>(engine, "RateDialog", RATE_HEIGHT, string.Empty, out var panel);
        dialog.title!.Localize(ShopTexts.RATE_TITLE).Fit(DialogFit.TITLE_SIZE, DialogFit.TITLE_WIDTH);
        for (int i = 0; i < 5; i++)
        {
            var star = UiFactory.Element(panel, "Star" + i);
            DialogLook.Place(star, (i - 2) * (RATE_STAR + 16f), 180f, RATE_STAR, RATE_STAR);
            star.SceneObject.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.LitStar;
                img.PreserveAspect = true;
                img.RaycastTarget = false;
            });
        }

        dialog.message = DialogLook.BodyText(panel, string.Empty, 300f, 200f)
            .Localize(ShopTexts.RATE_QUESTION)
            .Fit(DialogFit.BODY_SIZE, DialogFit.BODY_WIDTH, 200f, wrap: true);
        DialogLook.BigButton(panel, "Later", DialogLook.Slate, -200f, 530f, 340f, dialog.OnNoClick).Localize(ShopTexts.RATE_LATER);
        DialogLook.BigButton(panel, "Rate", DialogLook.Green, 200f, 530f, 340f, dialog.OnYesClick).Localize(ShopTexts.RATE);
        return dialog.SceneObject;
    });

    /// <summary>
    /// Makes the rate dialog under <paramref name="controller"/> and shows it with
    /// <paramref name="option"/>. It has no slot of its own among the dialog types and counts as a yes/no question.
    /// </summary>
    public static RateDialog ShowRate(DialogController controller, DialogShow option)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var copy = controller.Engine.Instantiate(Rate(), controller.Transform.Position, controller.Transform.Rotation, controller.Transform);
        var dialog = copy.GetComponent<RateDialog>()!;
        dialog.dialogType = DialogType.YesNo;
        controller.ShowDialog(dialog, option);
        return dialog;
    }
}
