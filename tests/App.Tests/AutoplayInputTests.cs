using System.Numerics;
using Beadfall.App.Hosting;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.App.Tests;

/// <summary>With the bot playing in the window, the player's own press takes the pointer over, dialog buttons included.</summary>
public class AutoplayInputTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the bot is holding its pointer down when the player presses and lets go
    public void A_button_pressed_and_released_by_the_player_is_clicked(bool botHolding)
    {
        var window = new HeadlessPlatform();
        var autoplay = new AutoplayPlatform(window);
        var engine = new GameEngine(autoplay);
        int clicks = 0;
        Button button = null!;
        engine.Build(() =>
        {
            var canvas = UiFactory.Canvas(engine, "Canvas");
            button = UiFactory.Button(canvas, "Resume", new Vector2(300f, 120f), Color.FromHex("#2E7D32"), () => clicks++);
        });
        EngineContext.Use(engine);
        engine.RunFrame();

        var bot = autoplay.AutoplayInput.Bot;
        bot.PointerPosition = new Vector2(100f, 100f);
        bot.PointerHeld = botHolding;
        engine.RunFrame();
        engine.RunFrame();
        var player = window.ScriptedInput;
        player.Press(button.RectTransform.GetCanvasRect().Center);
        for (int i = 0; i < 5; i++)
            engine.RunFrame();
        player.Release();
        engine.RunFrame();
        engine.RunFrame();

        Assert.Equal(1, clicks);
    }
}
