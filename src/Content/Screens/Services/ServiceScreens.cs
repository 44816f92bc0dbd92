using TUVA.Services;

namespace TUVA.Content.Screens;

/// <summary>The screens that the sign-in and advertising clients open over whatever is being shown.</summary>
public static class ServiceScreens
{
    private const int SignInOrder = 800;
    private const int AdvertisementOrder = 900;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(SignInDialog.TemplateName, () => SignInScreen.Build(Containers.NewCanvas("Sign-in", SignInOrder)));
        catalog.AddTemplate(
            AdCard.TemplateName, () => HouseCard.Build(Containers.NewCanvas("Advertisement", AdvertisementOrder)));
    }
}
