using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The slot machine's closed notice: when the next chips come. Nothing in the game opens it.</summary>
public class SlotDisactive : BaseWindow
{
    public override void Init(bool firstTime)
    {
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (GetWidget("body/baloon/Text")?.GetComponent<Text>() is { } text)
            text.Content = string.Format(LocalizationUtility.Get("slot_end"), data?.GetNextSlotMachineLevel() ?? 0);
    }
}
