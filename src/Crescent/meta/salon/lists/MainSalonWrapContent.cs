using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Utilites;
using SalonWrapContent;

/// <summary>
/// A seance chat list: rows are as tall as their localised text in the model text boxes of the
/// list's template, plus the room their row template keeps around it.
/// </summary>
public sealed class MainSalonWrapContent : SalonBaseWrapContent<NodeInfo, SalonWrapItem>
{
    public const float SelectHeight = 106;
    public const float ActionHeight = 218;
    public const float SpeechPadding = 78;
    public const float AnswerPadding = 90;
    public const float PaidAnswerMinHeight = 260;

    public Text? client_text;
    public Text? owner_text;
    public Text? answer_text;

    public override float GetItemSize(NodeInfo data)
    {
        if (data.is_select) return SelectHeight;
        switch (data.type)
        {
            case TextGraph.NodeType.speech_client:
            case TextGraph.NodeType.narrator:
                return GetTextHeigth(client_text, LocalizationUtility.Get(data.key)) + SpeechPadding;
            case TextGraph.NodeType.speech_self:
                return GetTextHeigth(owner_text, LocalizationUtility.Get(data.key)) + SpeechPadding;
            case TextGraph.NodeType.question:
            {
                float h = GetTextHeigth(answer_text, LocalizationUtility.Get(data.key)) + AnswerPadding;
                return data.item_pay != PlayerItemType.none && h <= PaidAnswerMinHeight ? PaidAnswerMinHeight : h;
            }
            case TextGraph.NodeType.action:
                return ActionHeight;
            case TextGraph.NodeType.question_selected:
                return GetTextHeigth(answer_text, LocalizationUtility.Get(data.key)) + AnswerPadding;
            default:
                return 0;
        }
    }

    /// <summary>
    /// The height the text takes in the model's box, in canvas units: the engine lays text out in the
    /// canvas's own units, so no division by the screen scale is needed.
    /// </summary>
    public static float GetTextHeigth(Text? model, string text)
    {
        if (model == null) return 0;
        string keep = model.Content;
        model.Content = text;
        float h = model.GetPreferredHeight(model.RectTransform.Rect.Width);
        model.Content = keep;
        return h;
    }
}
