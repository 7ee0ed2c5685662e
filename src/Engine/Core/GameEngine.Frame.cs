using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Core;

public sealed partial class GameEngine
{
    private bool _shutDown;

    /// <summary>
    /// Runs one frame, always in this order:
    /// 1 poll input, let the UI take the pointer, then the focus keys, and the back key's owner take the key; 2 advance the clocks; 3 the contact pass;
    /// 4 start calls, then updates; 5 timed routines and delayed calls, tweens, animators;
    /// 6 late updates, then end-of-frame routines; 7 delayed destructions and a requested scene load;
    /// 8 render (read only).
    /// </summary>
    public void RunFrame()
    {
        using var scope = EngineContext.Enter(this);
        Input.Apply(Platform.Input.Poll());
        Ui.ProcessPointer();
        Ui.ProcessFocus();
        Back.Dispatch(Input.BackPressed);

        Time.Advance(Platform.NextFrameDelta());

        Physics.Step();

        RunStarts();
        RunUpdates();

        Routines.Step();
        Tweens.Step();
        Animation.Step();

        RunLateUpdates();
        Routines.StepEndOfFrame();

        ApplyDelayedDestroys();
        Compact();
        Scenes.ApplyPendingLoad();
        Audio.Step();

        Platform.Renderer.Render(this);
    }

    /// <summary>Tells live components that the app was paused or resumed (minimised, hidden).</summary>
    public void NotifyPause(bool paused)
    {
        using var scope = EngineContext.Enter(this);
        if (paused)
        {
            Prefs.Save();
            FilePreferences.Flush();
        }

        for (int i = 0; i < _appListeners.Count; i++)
        {
            var c = _appListeners[i];
            if (c.IsLive)
                c.OnApplicationPause(paused);
        }
    }

    /// <summary>Tells live components that the app gained or lost the input focus.</summary>
    public void NotifyFocus(bool focused)
    {
        using var scope = EngineContext.Enter(this);
        for (int i = 0; i < _appListeners.Count; i++)
        {
            var c = _appListeners[i];
            if (c.IsLive)
                c.OnApplicationFocus(focused);
        }
    }

    /// <summary>Ends the run: quit calls to live components, then both preference stores are written. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (_shutDown)
            return;
        using var scope = EngineContext.Enter(this);
        _shutDown = true;
        for (int i = 0; i < _appListeners.Count; i++)
        {
            var c = _appListeners[i];
            if (c.IsLive)
                c.OnApplicationQuit();
        }

        Prefs.Save();
        FilePreferences.Flush();
        Audio.StopAll();
    }

    internal void DispatchTrigger(TriggerVolume self, TriggerVolume other, bool enter)
    {
        var components = self.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive || (c.Hooks & ComponentHooks.Trigger) == 0)
                continue;
            if (enter)
                c.OnTriggerEnter(other);
            else
                c.OnTriggerExit(other);
        }
    }

    private void RunStarts()
    {
        int count = _startQueue.Count;
        if (count == 0)
            return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = _startQueue[i];
            if (c.IsDestroyed)
                continue;
            if (!c.IsLive)
            {
                _startQueue[kept++] = c;
                continue;
            }

            c.IsStarted = true;
            c.Start();
        }

        // components added by the start calls wait for the next frame
        int added = _startQueue.Count - count;
        for (int i = 0; i < added; i++)
            _startQueue[kept + i] = _startQueue[count + i];
        _startQueue.RemoveRange(kept + added, _startQueue.Count - kept - added);
    }

    private void RunUpdates()
    {
        int count = _updaters.Count; // components added during the pass start next frame
        for (int i = 0; i < count; i++)
        {
            var c = _updaters[i];
            if (c.IsLive && c.IsStarted)
                c.Update();
        }
    }

    private void RunLateUpdates()
    {
        int count = _lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.IsLive && (c.IsStarted || (c.Hooks & (ComponentHooks.Start | ComponentHooks.Update)) == 0))
                c.LateUpdate();
        }
    }
}
