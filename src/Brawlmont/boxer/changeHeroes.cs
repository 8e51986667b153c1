using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Puts one character's look on every body part of a boxer.</summary>
public class changeHeroes : Component
{
    public Transform? physicsBoxer;
    public string debugTestString = "";

    public void changeHero(string heroName, bool randomHead)
    {
        if (physicsBoxer is null) return;
        foreach (var part in physicsBoxer.Children)
        {
            part.GameObject.GetComponent<heroesChildSwitch>()?.randomCharacter(heroName, randomHead);
        }
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.DeveloperMode && Input.IsKeyPressed(Key.K)) changeHero(debugTestString, true);
    }
}
