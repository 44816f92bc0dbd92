in vec3 sight;

out vec4 fragment;

// One star in a few of the cells of a grid laid over the sky.
float stars(vec3 d) {
    vec2 p = d.xz / (1. + d.y) * 110.;
    vec3 dice = fract(floor(p).xyx * vec3(.1031, .103, .0973));
    dice += dot(dice, dice.yzx + 33.33);
    dice = fract((dice.xxy + dice.yzz) * dice.zyx);
    return saturate(1. - length(fract(p) - .2 - .6 * dice.xy) * 7.) * saturate(dice.z * 8. - 6.8) * saturate(d.y * 6.);
}

void main() {
    vec3 d = normalize(sight);
    vec3 sky = skyGradient(d.y);
#ifdef STUDIO
    fragment = vec4(sky + fract(dot(gl_FragCoord.xy, vec2(.7548777, .5698403))) / 255., 0.);
#else
    float toSun = dot(d, sunDirection), risen = saturate(d.y * 14.);
    float disc = saturate((toSun - .99945) * 9000.) * risen, halo = lobe(toSun, 90.) * .3 + lobe(toSun, 7.) * .16;
    sky += sunLook.rgb * (disc * 2. + halo * risen * min(sunLight.g + .15, 1.));
#ifdef GLOWING
    sky += stars(d) * sunLook.a;
#endif
    vec2 cloud = textureLod(clouds, d.xz / (max(d.y, 0.) + .16) * .085 + seconds * vec2(.0011, .0004), 0.).rg;
    float thickness = saturate((cloud.r - cloudLook.a) * 3.2);
    float cover = saturate(thickness * 2.2) * saturate(d.y * 9. - .1);
    vec3 underside = mix(cloudLook.rgb * .72, mix(horizonColour, zenithColour, .35), .45);
    vec3 lit = mix(cloudLook.rgb, underside, saturate(thickness * .75 + (.5 - cloud.g) * 1.5)) + sunLook.rgb * halo * .3;
    cover *= cover * (3. - 2. * cover) * .94;
    fragment = vec4(mix(sky, lit, cover), disc * (1. - cover));
#endif
}
