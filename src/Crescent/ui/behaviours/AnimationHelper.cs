/*
 * Parses a name into an enum value and hands it to the sound or event manager; an unknown name is
 * logged and dropped.
 */
using System;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Turns animation events of the templates into sounds and messages.</summary>
public class AnimationHelper : Behaviour
{
    public void PlaySound(string name)
    {
        // TryParse also accepts numeric text, so IsDefined is needed to refuse a number that
        // matches no member.
        if (!Enum.TryParse<SoundName>(name, ignoreCase: false, out var sound) || !Enum.IsDefined(sound))
        {
            EngineLog.Error(string.Format("can't find sound name {0}", name));
            return;
        }
        WorldModelLocator.GetModelInstance<SoundMgr>()?.PlaySound(sound, 1f);
    }

    public void SendEvent(string name)
    {
        if (!Enum.TryParse<EventMsgType>(name, ignoreCase: false, out var type) || !Enum.IsDefined(type))
        {
            EngineLog.Error(string.Format("can't find event type {0}", name));
            return;
        }
        WorldModelLocator.GetModelInstance<EventMgr>()?.AddSender(SceneObject, type, null);
    }
}
