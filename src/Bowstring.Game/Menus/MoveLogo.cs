using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The logo's animation events: the archer runs in, the eyes turn angry, then the main menu.</summary>
public sealed class MoveLogo : Behaviour
{
    public Animator? animator;
    public Animator? animatorEye1;
    public Animator? animatorEye2;

    public void Move() => animator?.SetTrigger(MenuAnimatorNames.Run);

    public void Angry()
    {
        animatorEye1?.SetTrigger(MenuAnimatorNames.Angry);
        animatorEye2?.SetTrigger(MenuAnimatorNames.Angry);
    }

    public void GoNextScene() => SceneManager.LoadScene(SceneNames.MainMenu);
}
